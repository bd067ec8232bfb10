/*
 * Poses the selector's frame and its flash through three animations, which the owner triggers on
 * Animator by the names given here. All three go through Pose, which writes scale, opacity and
 * flash together, so a state that cuts another short leaves none of its values behind.
 */
using Fivefold.Engine.Animation;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;

namespace Fivefold.Game.Gameplay.Charger;

/// <summary>
/// What shows of the selector. Only this swells and fades, so the area under the selector never changes.
/// </summary>
internal sealed class SelectorFrame : Image
{
    public const string Show = "Show";
    public const string Hide = "Hide";
    public const string Blast = "Blast";

    private readonly Image _flash = new(ChargerArt.Flash) { Anchors = Anchors.Fill, Alpha = 0 };

    public SelectorFrame()
        : base(ChargerArt.Frame)
    {
        Anchors = Anchors.Fill;
        Add(_flash);
        Animator = new Animator(this)
            .Add(Show, 0.3f, t => Pose(float.Lerp(1.35f, 1, Ease.OutBack.At(t)), Ease.OutCubic.At(t), 0))
            .Add(Hide, 0.2f, t => Pose(1 + (0.2f * t), 1 - t, 0))
            .Add(Blast, 0.5f, Explode);
    }

    public Animator Animator { get; }

    /// <summary>
    /// The flash starts at full strength and fades quickly, while the frame itself fades slowly at
    /// first. The end is scale 1.3 with both invisible.
    /// </summary>
    private void Explode(float t) =>
        Pose(1 + (0.3f * Ease.OutCubic.At(t)), 1 - Ease.InQuad.At(t), 1 - Ease.OutQuad.At(t));

    private void Pose(float scale, float alpha, float flash) =>
        (Scale, Alpha, _flash.Alpha) = (new(scale), alpha, flash);
}
