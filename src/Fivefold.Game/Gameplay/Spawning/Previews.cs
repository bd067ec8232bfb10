using System.Numerics;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Gameplay.State;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Gameplay.Spawning;

/// <summary>
/// The small balls that will grow after the next move that releases nothing. One that a trail brings is recorded
/// when the trail sets off and merely shows when it lands, so no quick move can lose or double it.
/// </summary>
internal sealed class Previews(GameStateModel game)
{
    private readonly List<Preview> _miniBalls = [];

    public IReadOnlyList<Ball> Balls => _miniBalls.ConvertAll(preview => preview.Ball);

    public List<GameTile> Tiles => _miniBalls.ConvertAll(preview => preview.Tile);

    /// <summary>Adds a preview, at once or by a trail from another cell.</summary>
    public void Add(SpawnGround ground, BallColor color, GameTile tile, GameTile? trailOrigin = null)
    {
        var ball = ground.CreateBall(color, tile);
        if (trailOrigin is null)
        {
            ball.SetBallScale(Ball.PreviewScale, 1);
            _miniBalls.Add(new Preview(ball, tile, null));
            return;
        }

        ball.Scale = Vector2.Zero;
        var trail = ground.View.FlyingColorsFactory.GetFlyingTrailByColor(color).Create();
        trail.Fly(ground.View.LastSiblingHolder, trailOrigin.WorldPosition, tile.WorldPosition, () =>
        {
            if (game.IsActive)
            {
                ball.SetBallScale(Ball.PreviewScale, 1);
                tile.Burst(BoardEffects.Ripple(BallArt.ColorOf(color), ball.Size.X * Ball.PreviewScale));
            }
        });
        _miniBalls.Add(new Preview(ball, tile, trail));
    }

    /// <summary>Hands the previews over, in the order they came, each on a free cell of its own.</summary>
    public List<(Ball Ball, GameTile Tile)> TakeForGrowth(SpawnGround ground)
    {
        var previews = _miniBalls.ToArray();
        Clear();

        // Those whose cell is still free keep it, whoever else needs one.
        var keepers = previews.Where(preview => preview.Tile.IsFree).DistinctBy(preview => preview.Tile).ToList();
        var taken = keepers.ConvertAll(preview => preview.Tile);
        List<(Ball, GameTile)> grown = [];
        foreach (var preview in previews)
        {
            var tile = keepers.Contains(preview) ? preview.Tile : FindAnotherTile(preview, ground, taken);
            if (tile is null)
            {
                preview.Ball.RemoveBall();
                continue;
            }

            taken.Add(tile);
            grown.Add((tile.Add(preview.Ball), tile));
        }

        return grown;
    }

    public void StopTrails() => _miniBalls.ForEach(preview => preview.Trail?.Destroy());

    /// <summary>Forgets the previews; their balls stay where they are.</summary>
    public void Clear()
    {
        StopTrails();
        _miniBalls.Clear();
    }

    /// <summary>
    /// The cell that the ball in its way has just left; if that ball has long stood there, any other.
    /// </summary>
    private static GameTile? FindAnotherTile(Preview preview, SpawnGround ground, List<GameTile> taken) =>
        preview.Tile.AttachedBall?.GetStartTile is { IsFree: true } left && !taken.Contains(left)
            ? left
            : ground.PickFreeTile(taken);

    private sealed record Preview(Ball Ball, GameTile Tile, TrailView? Trail);
}
