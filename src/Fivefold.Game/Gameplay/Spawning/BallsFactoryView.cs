using Fivefold.Engine.Nodes;
using Fivefold.Game.Gameplay.Pieces;

namespace Fivefold.Game.Gameplay.Spawning;

/// <summary>What the spawning of balls needs of the board's view.</summary>
/// <param name="LineRendererHandler">The path line, which every ball draws on.</param>
/// <param name="LastSiblingHolder">The layer above the cells, for what flies.</param>
public sealed record BallsFactoryView(UILineRendererHandler LineRendererHandler, Node LastSiblingHolder)
{
    public BallsFactory BallsFactory { get; } = new();

    public FlyingColorsFactory FlyingColorsFactory { get; } = new();
}
