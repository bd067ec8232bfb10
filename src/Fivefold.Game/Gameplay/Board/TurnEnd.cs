using Fivefold.Engine.Frames;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Gameplay.State;

namespace Fivefold.Game.Gameplay.Board;

/// <summary>
/// The second half of a turn: lines are released or the previews grow, and a full board loses the level.
/// </summary>
internal sealed class TurnEnd(BoardServices services, BallRelease release, CancellationToken token)
{
    private const int MinAmountRequiredForLine = 5;

    public event Action? Completed;

    private bool IsBoardFull => services.Factory.GetFreeTilesAmount() == 0;

    /// <summary>
    /// Runs inside the ball's arrival up to its first wait, so a growth still sees which cell was left.
    /// </summary>
    public void TurnCompleted(GameTile destination)
    {
        // A walk can outlast the level, which an earlier release has won meanwhile.
        if (services.Game.IsActive)
        {
            Run().Forget();
        }
    }

    private async Task Run()
    {
        var (cells, crossComboCounter) = await GetCompletedFigures();
        if (cells.Count == 0)
        {
            services.Factory.TryGrowMiniBalls();
            (cells, crossComboCounter) = await GetCompletedFigures();
        }

        await release.ReleaseCompletedFigure(cells, isBlast: false, crossComboCounter);
        if (!token.IsCancellationRequested && IsBoardFull)
        {
            // A release that is still counting may yet win, and a blast meanwhile makes room.
            await services.Frames.WaitUntil(() => !release.IsRunning, token);
            if (IsBoardFull)
            {
                services.Game.EndLevel(GameState.GameLose);
            }
        }

        Completed?.Invoke();
    }

    /// <summary>The cells of all lines, each once, and in how many directions there are lines.</summary>
    private async Task<(List<GameTile> Cells, int CrossComboCounter)> GetCompletedFigures()
    {
        var lines = services.Lines;
        List<GameTile>[] searches =
        [
            await lines.SearchDiagonallyFromBottomLeftToTopRight(MinAmountRequiredForLine, showSteps: false),
            await lines.SearchDiagonallyFromBottomRightToTopLeft(MinAmountRequiredForLine, showSteps: false),
            await lines.GetRowCompleted(MinAmountRequiredForLine, showSteps: false),
            await lines.GetColumnCompleted(MinAmountRequiredForLine, showSteps: false),
        ];
        return ([.. searches.SelectMany(cells => cells).Distinct()], searches.Count(cells => cells.Count > 0));
    }
}
