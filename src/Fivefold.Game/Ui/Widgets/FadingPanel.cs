using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;

namespace Fivefold.Game.Ui.Widgets;

/// <summary>
/// A panel that does not blink out. Switched off, it is inactive at once, and its picture stays behind to fade.
/// </summary>
public abstract class FadingPanel : Node
{
    private const float FadeSeconds = 0.3f;

    private bool _hasShown;

    protected FadingPanel() => Add(Face);

    /// <summary>Holds everything that the panel shows.</summary>
    protected Node Face { get; } = new();

    protected override void OnStart() => _hasShown = true;

    protected override void OnActiveChanged(bool isActive)
    {
        if (isActive)
        {
            TakeFaceBack();
        }
        else if (_hasShown && !Active && Parent.Exists())
        {
            Face.SetParent(Parent);
            Face.SiblingIndex = SiblingIndex;
            Face.IgnoresPointer = true;
            Face.FadeTo(0, FadeSeconds).Eased(Ease.InQuad).OnComplete(TakeFaceBack);
        }
    }

    protected override void OnDestroy() => Face.Destroy();

    private void TakeFaceBack()
    {
        if (Face.Parent != this)
        {
            Face.KillTweens();
            Add(Face).At(0, 0).Scaled(1).SendToBack();
            (Face.Alpha, Face.IgnoresPointer) = (1, false);
        }
    }
}
