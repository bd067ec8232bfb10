using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Gameplay.Pieces;

/// <summary>What the balls of one colour share.</summary>
public sealed record BallTemplate(BallColor BallColor)
{
    public Sprite GoalSprite => BallArt.Whole(BallColor);

    public Sprite GoalSpriteGlow => BallArt.Glow(BallColor);
}

/// <summary>The balls, one template for each colour.</summary>
public sealed class BallsFactory
{
    private readonly Dictionary<BallColor, BallTemplate> _balls =
        Enum.GetValues<BallColor>().ToDictionary(color => color, color => new BallTemplate(color));

    public BallTemplate GetBallByName(string name) => _balls[BallColors.FromName(name)];

    /// <summary>Makes a ball that suits the size of its parent, a cell.</summary>
    public Ball SpawnBall(BallColor color, Node parent, Vector2 localPosition) =>
        _balls.TryGetValue(color, out var template)
            ? parent.Add(new Ball(template, parent.Size.X) { Position = localPosition })
            : throw new ArgumentException($"Ball with color {color} doesnt exists in factory!");
}
