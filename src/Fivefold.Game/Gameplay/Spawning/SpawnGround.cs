using System.Numerics;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Gameplay.Pieces;

namespace Fivefold.Game.Gameplay.Spawning;

/// <summary>The cells of a level, as places to put balls on.</summary>
internal sealed class SpawnGround(BallsFactoryView view, IReadOnlyList<GameTile> tiles, Random random)
{
    public BallsFactoryView View => view;

    public int FreeTilesAmount => tiles.Count(tile => tile.IsFree);

    public GameTile GetTileAt((int X, int Y) coordinates) =>
        tiles.FirstOrDefault(tile => tile.Coordinates == coordinates)
        ?? throw new ArgumentException($"No tile at coordinates {coordinates} was found!");

    /// <summary>A random free cell that is none of the given ones, or null when there is no such cell.</summary>
    public GameTile? PickFreeTile(IReadOnlyCollection<GameTile> taken)
    {
        var candidates = tiles.Where(tile => tile.IsFree && !taken.Contains(tile)).ToList();
        return candidates.Count > 0 ? candidates[random.Next(candidates.Count)] : null;
    }

    /// <summary>Makes a ball on a cell, without attaching it.</summary>
    public Ball CreateBall(BallColor color, GameTile tile)
    {
        var ball = view.BallsFactory.SpawnBall(color, tile, Vector2.Zero);
        ball.SetUpStartTile(tile);
        ball.SetUpLineRenderer(view.LineRendererHandler);
        return ball;
    }
}
