using Fivefold.Engine.Frames;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Game.Gameplay.Pieces;

namespace Fivefold.Game.Gameplay.Board;

/// <summary>The cells of the board, and what is done to all of them at once.</summary>
internal sealed class BoardGrid(FrameLoop frames)
{
    private const float PopInSeconds = 0.1f;
    private const float PopInGap = 0.02f;

    private readonly Queue<GameTile?> _searchFrontier = new();

    /// <summary>Row by row from the bottom left: the cell (x, y) has the index y * columns + x.</summary>
    public GameTile[] AllTiles { get; private set; } = [];

    public GameTile[,] TilesArena { get; private set; } = new GameTile[0, 0];

    /// <summary>Makes the cells, which pop in together or, when animated, one after another.</summary>
    public async Task Create(GameBoardView view, (int X, int Y) size, bool isAnimated, CancellationToken token)
    {
        (AllTiles, TilesArena) = (new GameTile[size.X * size.Y], new GameTile[size.X, size.Y]);
        for (var i = 0; i < AllTiles.Length; i++)
        {
            var (y, x) = Math.DivRem(i, size.X);
            var tile = view.CreateTile(x, y, size).Scaled(0);
            Link(tile, x, y);
            if (isAnimated)
            {
                await frames.Delay(PopInGap, token);
            }

            _ = tile.ScaleTo(1, PopInSeconds);
            AllTiles[i] = TilesArena[x, y] = tile;
        }

        view.RaiseOverlays();
        if (isAnimated)
        {
            await frames.Delay(PopInSeconds, token);
        }
    }

    public void ForEach(Action<GameTile> action) => Array.ForEach(AllTiles, action);

    public void SetLocked(bool isLocked) => ForEach(tile => tile.SetSelectableStatus(!isLocked));

    public void HideHighlightedTiles() => ForEach(tile => tile.HighlightTile(false));

    /// <summary>A breadth-first search that leaves on each cell it reaches the next cell towards the start.</summary>
    /// <param name="start">The destination of a walk, or the cell of a selected ball.</param>
    /// <param name="ignoreSelectedBusy">Whether the search may leave the start although a ball stands there.</param>
    public void BuildPathTo(GameTile start, bool ignoreSelectedBusy)
    {
        ForEach(tile => tile.ClearPath());
        start.BecomeDestination();
        _searchFrontier.Enqueue(start);
        while (_searchFrontier.TryDequeue(out var tile))
        {
            if (tile is not null)
            {
                GrowFrom(tile, ignoreBusy: ignoreSelectedBusy && tile == start);
            }
        }
    }

    // The order changes from cell to cell, which makes a walk across open ground a staircase rather than an L.
    private void GrowFrom(GameTile tile, bool ignoreBusy)
    {
        if (tile.IsAlternative)
        {
            Enqueue(tile.GrowPathNorth(ignoreBusy), tile.GrowPathSouth(ignoreBusy));
            Enqueue(tile.GrowPathEast(ignoreBusy), tile.GrowPathWest(ignoreBusy));
        }
        else
        {
            Enqueue(tile.GrowPathWest(ignoreBusy), tile.GrowPathEast(ignoreBusy));
            Enqueue(tile.GrowPathSouth(ignoreBusy), tile.GrowPathNorth(ignoreBusy));
        }
    }

    private void Enqueue(GameTile? first, GameTile? second)
    {
        _searchFrontier.Enqueue(first);
        _searchFrontier.Enqueue(second);
    }

    private void Link(GameTile tile, int x, int y)
    {
        if (x > 0)
        {
            GameTile.SetUpEastAndWestNeighbors(tile, TilesArena[x - 1, y]);
        }

        if (y > 0)
        {
            GameTile.SetUpNorthAndSouthNeighbors(tile, TilesArena[x, y - 1]);
        }

        tile.SetCoordinates(x, y);
        tile.SetAlternative((x + y) % 2 == 1);
    }
}
