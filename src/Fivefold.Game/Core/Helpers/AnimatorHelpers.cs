using Fivefold.Engine.Animation;

namespace Fivefold.Game.Core.Helpers;

/// <summary>Waits for animations. Destroying the animated node cancels a wait.</summary>
/// <remarks>An animator has one layer, number 0, and switches states without a transition.</remarks>
public static class AnimatorHelpers
{
    /// <summary>Completes when the named state is current and has run its length.</summary>
    public static Task WaitForAnimationEnds(this Animator animator, string stateName, int layer = 0) =>
        animator.Layer(layer).WaitForEnd(stateName);

    /// <summary>Completes when whichever state is current has run its length.</summary>
    public static Task WaitForAnyAnimationEnds(this Animator animator, int layer = 0) =>
        animator.Layer(layer).WaitForEnd();

    public static bool IsCurrentAnimation(this Animator animator, string stateName, int layer = 0) =>
        animator.Layer(layer).CurrentState == stateName;

    private static Animator Layer(this Animator animator, int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(layer, 0);
        return animator;
    }
}
