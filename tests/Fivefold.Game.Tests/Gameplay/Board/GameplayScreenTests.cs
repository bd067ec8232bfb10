/*
 * Checks the gameplay screen around the rules of play: cell geometry, the board's entrance, the
 * goals' announcement, drawing and the events sent outward. Each test but one builds a whole
 * headless level and moves time by hand through its host, so animations can be stopped at a chosen
 * moment. Positions are compared in world units, where y grows downward although row 0 is the
 * bottom row.
 */
using System.Numerics;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Gameplay.Board;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Gameplay.Screen;
using Fivefold.Testing;
using Fivefold.Testing.Boards;

namespace Fivefold.Game.Tests.Gameplay.Board;

public sealed class GameplayScreenTests
{
    /// <summary>
    /// Left and bottom are the centre of cell (0, 0). The pitch is 972 divided by the longer side,
    /// so 9 gives 108 and 8 gives 121.5. An 8 by 9 board keeps the pitch of 108 and is centred,
    /// which moves it half a cell to the right, from 108 to 162.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 108, 1392, 108)]
    [InlineData(8, 8, 114.75f, 1385.25f, 121.5f)]
    [InlineData(7, 7, 123.43f, 1376.57f, 138.86f)]
    [InlineData(8, 9, 162, 1392, 108)]
    public void TheCellsFillTheCardFromTheBottomLeft(int columns, int rows, float left, float bottom, float pitch)
    {
        var level = LevelOptions.LevelOf(columns);
        level.gridSize = [columns, rows];
        using var board = new HeadlessLevel(new LevelOptions { Level = level, Layout = "Rg" });
        // Tiles are listed row by row from the bottom, so this index is column 3 of row 2. On the
        // 9 by 9 board its centre is expected at 432, 1176.
        var tile = board.Presenter.AllTiles[(2 * columns) + 3];

        Assert.Equal(((3, 2), true), (tile.Coordinates, tile.IsAlternative));
        Assert.InRange(Vector2.Distance(new(left + (3 * pitch), bottom - (2 * pitch)), tile.WorldPosition), 0, 0.05f);
        // The layout has one ball and one mini ball, and just the ball takes up a cell.
        Assert.Equal((columns * rows) - 1, board.Presenter.GetFreeTiles().Count);
    }

    [Fact]
    public void AnAnimatedBoardPopsInCellByCellAndStopsWithItsScreen()
    {
        using var board = new HeadlessLevel();

        var creation = board.Presenter.CreateBoard(isAnimated: true);
        board.Host.Advance(0.21, frameSeconds: 0.01);
        board.View.Destroy();
        board.Host.Advance(1);

        Assert.True(creation.IsCanceled);
        // About ten cells are out after 0.21 seconds, one every 0.02. The further second after the
        // screen is destroyed must add none.
        Assert.InRange(board.Presenter.AllTiles.OfType<GameTile>().Count(), 9, 11);
    }

    [Fact]
    public void ABoardOfAnotherSizeHasNoBackground()
    {
        using var host = new HeadlessEngine();

        var failure = Assert.Throws<NullReferenceException>(() => new GameBoardBackgroundView().Init(6));

        // The message is compared as well, because a stray null dereference would throw the same
        // exception type.
        Assert.Equal("Current background has not been initialized yet", failure.Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGoalsEndAtTheirPlaceWhetherTheirAnnouncementPlaysOrIsHidden(bool isHidden)
    {
        using var board = new HeadlessLevel(new LevelOptions { ShowsIntro = true });
        var goals = board.View.GoalsPanelView;
        Assert.True(board.Host.CanReach(board[4, 4]));
        Assert.NotEqual(GameplayLayout.GoalsPanel, goals.WorldPosition);

        board.View.TopPanelCanvas.Active = !isHidden;
        // Hiding the panel must finish the announcement at once, so no time passes in that case;
        // otherwise two seconds let it play out.
        board.Host.Advance(isHidden ? 0 : 2);

        Assert.Equal((GameplayLayout.GoalsPanel, Vector2.One), (goals.WorldPosition, goals.WorldScale));
        Assert.Null(board.View.TopPanelCanvas.SortingOrder);
    }

    [Fact]
    public void AStillBoardDrawsNothingAndAPlayedOneLeavesNoStalePixels()
    {
        using var board = new HeadlessLevel("K..g/./R*RRR.R", new GoalBody("red", 20), new GoalBody("score", 500));
        var screen = board.Host.Screen;
        board.Booster.Active = false;
        board.Tap(5, 0);
        board.Tap(4, 0);
        // Rendering after each step draws the changes piece by piece, through the walk and the
        // release that the two taps set off.
        for (var frame = 0; frame < 200; frame++)
        {
            board.Host.Step();
            screen.Render();
        }

        var incremental = screen.Capture().Bytes;
        board.Host.Step();
        Assert.True(screen.Render().IsEmpty);

        // Forces a complete redraw. If it differs from the picture built up frame by frame, some
        // change was not repainted.
        board.Host.Engine.Renderer.Invalidate();
        Assert.True(incremental.AsSpan().SequenceEqual(screen.Capture().Bytes));
    }

    [Fact]
    public void TheSettingsButtonAndTheEndOfTheScreenAreReportedOnce()
    {
        using var board = new HeadlessLevel();
        List<string> events = [];
        board.View.OnOpenSettings += () => events.Add("settings");
        board.View.OnViewDestroyed += () => events.Add("destroyed");

        board.Host.Click(board.View.SettingsBtn);
        board.View.Destroy();

        Assert.Equal(["settings", "destroyed"], events);
    }
}
