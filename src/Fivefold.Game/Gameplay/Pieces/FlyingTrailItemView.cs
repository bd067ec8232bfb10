using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Gameplay.Pieces;

/// <summary>The trail that brings a preview of one colour to its cell.</summary>
public sealed class FlyingTrailItemView(BallColor color) : TrailView(BallArt.ColorOf(color), 32)
{
    public BallColor GetColor => color;
}
