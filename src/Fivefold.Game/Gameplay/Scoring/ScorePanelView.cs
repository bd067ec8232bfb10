/*
 * Pops a number up at a world position, holds it and then fades it, half a second for each step.
 */
using System.Numerics;
using Fivefold.Engine.Tweens;

namespace Fivefold.Game.Gameplay.Scoring;

/// <summary>The score of a plain release, which floats over its balls.</summary>
public sealed class ScorePanelView : FlyingScore
{
    private Tween? _sequence;

    public ScorePanelView() => Alpha = 0;

    public async Task ShowCountProgress(int count, Vector2 position)
    {
        _sequence?.Kill();
        // Landing a flight that is still under way moves the node home and switches it off, so
        // this must precede placing and activation.
        SetScore(count);
        (Active, Alpha, WorldPosition, Number.Scale) = (true, 1, position, Vector2.Zero);
        _sequence = Tween.Sequence(this)
            .Then(Number.ScaleTo(1, 0.5f).Eased(Ease.OutBack))
            .Wait(0.5f)
            .Then(this.FadeTo(0, 0.5f));
        await _sequence;
    }

    public void ChangeAlphaColorText(float alpha) => Alpha = alpha;
}
