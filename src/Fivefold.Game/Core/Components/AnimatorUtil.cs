using Fivefold.Engine.Animation;

namespace Fivefold.Game.Core.Components;

/// <summary>Drives an animator through methods that a template can hand straight to events.</summary>
public sealed record AnimatorUtil(Animator animator, string AniamtorIntFieldName)
{
    public void SetInteger(int value) => animator.SetInteger(AniamtorIntFieldName, value);

    public void SetTrigger(string name) => animator.SetTrigger(name);
}
