using Fivefold.Engine.Frames;
using Fivefold.Game.Gameplay.Pieces;

namespace Fivefold.Game.Gameplay.Board;

/// <summary>Finds runs of one colour along rows, columns and both diagonals.</summary>
/// <remarks>The order of the cells decides a release's middle ball and the order in which its balls go.</remarks>
public sealed class FiguresCompletedPresenter(FrameLoop frames) : IDisposable
{
    private GameTile[,] _tilesArena = new GameTile[0, 0];
    private (int X, int Y) _arenaSize;
    private CancellationTokenSource? _searchingCancellationToken;

    public enum TilesCompareState
    {
        Empty = 0,
        Different = 1,
        Same = 2,
    }

    /// <summary>Without it, any neighbouring balls make a run.</summary>
    public bool IsColorComparisonActive { get; init; } = true;

    public void Initialize(GameTile[,] tilesArena, (int X, int Y) arenaSize)
    {
        Dispose();
        (_tilesArena, _arenaSize, _searchingCancellationToken) = (tilesArena, arenaSize, new());
    }

    public TilesCompareState CompareTiles(GameTile a, GameTile b) =>
        !a.IsBusy || !b.IsBusy ? TilesCompareState.Empty
        : !IsColorComparisonActive || a.AttachedBall.BallColor == b.AttachedBall.BallColor ? TilesCompareState.Same
        : TilesCompareState.Different;

    /// <summary>Rows from the bottom up, each run from left to right.</summary>
    public Task<List<GameTile>> GetRowCompleted(int minLength, bool showSteps) =>
        Search(_arenaSize.Y, y => Walk(0, y, 1, 0), minLength, showSteps, isDownwards: false);

    /// <summary>Columns from left to right, each run from the bottom up.</summary>
    public Task<List<GameTile>> GetColumnCompleted(int minLength, bool showSteps) =>
        Search(_arenaSize.X, x => Walk(x, 0, 0, 1), minLength, showSteps, isDownwards: false);

    /// <summary>The diagonals of constant x + y, each run from the bottom up.</summary>
    public Task<List<GameTile>> SearchDiagonallyFromBottomLeftToTopRight(int minLength, bool showSteps) => Search(
        _arenaSize.X + _arenaSize.Y - 1, d => Walk(d - Top(d), Top(d), 1, -1), minLength, showSteps, isDownwards: true);

    /// <summary>The diagonals of constant x - y, each run from the bottom up.</summary>
    public Task<List<GameTile>> SearchDiagonallyFromBottomRightToTopLeft(int minLength, bool showSteps) => Search(
        _arenaSize.X + _arenaSize.Y - 1,
        d => Walk(Top(d) + _arenaSize.X - 1 - d, Top(d), -1, -1),
        minLength,
        showSteps,
        isDownwards: true);

    /// <summary>Lights a cell for one frame, to watch a search go by.</summary>
    public async Task VisualizeCurrentTile(GameTile tile)
    {
        tile.HighlightTile(true);
        await frames.NextFrame(_searchingCancellationToken?.Token ?? new CancellationToken(true))
            .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        tile.HighlightTile(false);
    }

    public void Dispose()
    {
        using var searching = _searchingCancellationToken;
        _searchingCancellationToken = null;
        searching?.Cancel();
    }

    private int Top(int diagonal) => Math.Min(_arenaSize.Y - 1, diagonal);

    private List<GameTile> Walk(int x, int y, int stepX, int stepY)
    {
        List<GameTile> line = [];
        for (; x >= 0 && x < _arenaSize.X && y >= 0 && y < _arenaSize.Y; x += stepX, y += stepY)
        {
            line.Add(_tilesArena[x, y]);
        }

        return line;
    }

    private async Task<List<GameTile>> Search(
        int lineCount, Func<int, List<GameTile>> lineAt, int minLength, bool showSteps, bool isDownwards)
    {
        List<GameTile> found = [];
        foreach (var line in Enumerable.Range(0, lineCount).Select(lineAt))
        {
            for (int start = 0, next = 1; next <= line.Count; next++)
            {
                if (next == line.Count || CompareTiles(line[next - 1], line[next]) != TilesCompareState.Same)
                {
                    if (next - start >= minLength && line[start].IsBusy)
                    {
                        found.AddRange(isDownwards ? line[start..next].AsEnumerable().Reverse() : line[start..next]);
                    }

                    start = next;
                }

                if (showSteps && next < line.Count)
                {
                    await VisualizeCurrentTile(line[isDownwards ? next - 1 : next]);
                }
            }
        }

        return found;
    }
}
