/*
 * Checks the three by three selector that aims a blast: where it opens, which cells it covers, and
 * how it answers taps, drags and held presses. Positions are compared in world space through
 * AssertOver, so most tests settle the board first; the one about a blast in mid-move leaves that
 * out on purpose.
 */
using System.Numerics;
using Fivefold.Testing;
using Fivefold.Testing.Boards;

namespace Fivefold.Game.Tests.Gameplay.Charger;

public sealed class SelectorTests
{
    /// <summary>
    /// A board of 8 has no middle cell; the selector then opens at (4, 3), right of the middle and
    /// on the lower of the two middle rows.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 3)]
    [InlineData(8, 4, 3)]
    [InlineData(9, 4, 4)]
    public void ItOpensOverTheMiddleAndCoversThreeByThreeCellsWhereverItIsDropped(int size, int homeX, int homeY)
    {
        // GetFilledFoundCells returns only cells with a ball, so the board is full to make each
        // covered cell show up.
        var full = string.Join('/', Enumerable.Repeat(new string('R', size), size));
        using var board = new HeadlessLevel(new LevelOptions { Level = LevelOptions.LevelOf(size), Layout = full });
        board.OpenSelector();
        AssertCovers(homeX, homeY);

        var last = size - 1;
        foreach (var (x, y) in new[] { (1, 2), (0, 0), (last, 3), (2, last), (0, 4), (last, last) })
        {
            board.AimAt(x, y);
            AssertCovers(x, y);
        }

        void AssertCovers(int x, int y)
        {
            // The area is cut off at the border: 9 cells inside, 6 at an edge such as (0, 4) and 4
            // in a corner such as (0, 0).
            var area = board.Presenter.AllTiles.Select(tile => tile.Coordinates)
                .Where(cell => Math.Abs(cell.X - x) <= 1 && Math.Abs(cell.Y - y) <= 1);
            Assert.Equal(area.Order(), board.Selector.GetFilledFoundCells().Select(tile => tile.Coordinates).Order());
            AssertOver(board, x, y);
        }
    }

    [Fact]
    public void ATapSendsItThereAndADropOffTheBoardSendsItHome()
    {
        using var board = new HeadlessLevel();
        board.OpenSelector();

        // The click is off the centre of the cell, yet the selector must end exactly over the
        // centre.
        board.Host.Click(board[7, 1].WorldPosition + new Vector2(30, -20));
        board.Settle();
        AssertOver(board, 7, 1);
        Assert.False(board.Services.Stats.IsSelectorMoved);

        board.Host.Drag(board.Selector.WorldPosition, new Vector2(540, 1900));
        board.Settle();
        AssertOver(board, 4, 4);
        // Only a drag counts as moving the selector, even one that ends with it back home; the tap
        // before it did not.
        Assert.True(board.Services.Stats.IsSelectorMoved);
    }

    [Fact]
    public void AHeldPressPullsItToThePointersRowButOneWithinAFrameDoesNothing()
    {
        using var board = new HeadlessLevel();
        board.OpenSelector();
        List<string> events = [];
        board.Selector.OnSelectorStartDrag += () => events.Add("drag");
        board.Selector.OnSelectorEndDrag += () => events.Add("end");

        board.Tap(3, 5);
        Assert.Empty(events);

        // Held for 0.3 seconds without moving, the press reports an end but no start of a drag.
        // The selector takes the row of the pointer, 5, but stands in column 4 and not 3.
        board.Host.Press(board[3, 5].WorldPosition);
        board.Host.Advance(0.3);
        board.Host.Release(board[3, 5].WorldPosition);
        board.Settle();
        Assert.Equal(["end"], events);
        AssertOver(board, 4, 5);
    }

    [Fact]
    public void ABlastDuringItsMoveHitsWhatIsUnderItThen()
    {
        using var board = new HeadlessLevel("....B/././.R/.");
        board.OpenSelector();
        board.Tap(1, 1);
        board.Host.Advance(0.2);

        // After 0.2 seconds the selector has left (4, 4) and reaches (1, 1), so only the red ball
        // goes. The check follows without settling, as the cell is freed at once.
        board.Host.Click(board.Booster.BlastButton);

        Assert.Equal((false, true), (board[1, 1].IsBusy, board[4, 4].IsBusy));
    }

    [Fact]
    public void ReopenedWhileItHidesItStaysAndStillAnswers()
    {
        using var board = new HeadlessLevel();
        board.OpenSelector();

        board.Host.Click(board.Booster.ClosePanelButton);
        board.Host.Click(board.Booster.ActivateButton);
        // One second gives the interrupted hiding time to finish, had it not been cancelled by the
        // reopening.
        board.Host.Advance(1);
        board.Tap(1, 1);
        board.Settle();

        Assert.True(board.Selector.Active);
        AssertOver(board, 1, 1);
    }

    private static void AssertOver(HeadlessLevel board, int x, int y) =>
        Assert.InRange(Vector2.Distance(board[x, y].WorldPosition, board.Selector.WorldPosition), 0, 0.01f);
}
