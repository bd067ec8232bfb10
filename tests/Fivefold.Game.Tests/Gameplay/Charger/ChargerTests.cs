/*
 * Checks the charger from filling its bar to the blast, with the button, the tile lock, the
 * statistics and the analytics that go with it. Energy comes from moves or straight from
 * IncreaseBar; a full bar enables ActivateButton, which opens the selector and locks the tiles,
 * and the player then closes it or blasts. Several tests press twice or leave in the middle,
 * because a blast goes on for a while after the click.
 */
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Gameplay.State;
using Fivefold.Testing;
using Fivefold.Testing.Boards;

namespace Fivefold.Game.Tests.Gameplay.Charger;

public sealed class ChargerTests
{
    /// <summary>
    /// 99 fills of 0.01 reach the limit of 0.99 and count as full, 0.989 falls just short, and five
    /// fills of 0.3 make 1.5, which is held at 1.
    /// </summary>
    [Theory]
    [InlineData(99, 0.01f, true)]
    [InlineData(1, 0.989f, false)]
    [InlineData(5, 0.3f, true)]
    public void OverlappingFillsAddUpAndNinetyNinePercentIsFull(int fills, float each, bool isFull)
    {
        using var board = new HeadlessLevel();
        for (var i = 0; i < fills; i++)
        {
            board.Booster.IncreaseBar(each);
            // One frame is too short for a fill to finish, so the next one starts on top of it.
            board.Host.Step();
        }

        board.Settle();

        Assert.Equal((isFull, isFull), (board.Booster.IsFilled, board.Booster.ActivateButton.Interactable));
        Assert.Equal(isFull ? 1 : each, board.Booster.YellowProgressBar.FillAmount);
        Assert.Equal(isFull ? 1 : 0, board.Analytics.Named("charger fully charged").Count);
    }

    [Fact]
    public void EnergyThatArrivesOnTopOfAFullChargeDoesNotDelayTheButton()
    {
        using var board = new HeadlessLevel();
        board.Booster.IncreaseBar(1);
        board.Host.Advance(0.4);

        board.Booster.IncreaseBar(0.01f);
        // This is 0.55 seconds after the filling charge but only 0.15 after the extra one, so a
        // wait restarted by the extra energy would still hold the button back.
        board.Host.Advance(0.15);

        Assert.True(board.Booster.ActivateButton.Interactable);
    }

    [Fact]
    public void AHiddenChargerCountsMovesButTakesNoEnergy()
    {
        using var board = new HeadlessLevel("R");
        board.Booster.Active = false;

        board.Move((0, 0), (1, 0));
        board.Settle();

        // The move is counted in the statistics although the bar gets nothing.
        Assert.Equal((1, 0f), (board.Services.Stats.ChargerActionsSinceActivation, board.Booster.Charge));
    }

    [Fact]
    public void AWholeCycleLocksTheBoardAndIsReported()
    {
        using var board = new HeadlessLevel();
        // With a cost of 2 the first two moves fill the bar and the third is made on a full
        // charge, which gives the 2 and the 1 in the reports below.
        board.Services.Settings.chargerActivationEnergyCost = 2;
        for (var move = 0; move < 3; move++)
        {
            board.Lay("R");
            board.Move((0, 0), (1, 0));
            board.Settle();
        }

        // The blast at (2, 1) covers columns 1 to 3 of the three lowest rows: five balls and the
        // preview p. Only the balls count, so the impact is 5 and the score 25.
        board.Lay("K/./././.BB/.GBp/...R");
        board.OpenSelector();
        Assert.Equal((false, false), (board[0, 0].IsSelectableTile, board.View.SettingsBtn.Active));
        board.Host.Click(board.Booster.ClosePanelButton);
        // Closing the selector unlocks the tiles and costs no charge, so it can be opened again at
        // once.
        Assert.Equal((true, true), (board[0, 0].IsSelectableTile, board.Booster.IsFilled));
        board.Blast(2, 1);
        // The settings button returns with the blast, but the tiles stay locked until the blast
        // has run its course.
        Assert.Equal((false, true), (board[0, 0].IsSelectableTile, board.View.SettingsBtn.Active));
        board.Settle();

        Assert.Equal(
            [
                "charger fully charged: actions since activation 2",
                "charger activated: actions since charged 1",
                "charger deactivated: was moved False",
                "charger activated: actions since charged 1",
                "charger blast: actions since charged 1, was moved True, blast impact 5",
            ],
            board.Analytics.Events.Skip(1).Select(sent =>
                $"{sent.Name}: {string.Join(", ", sent.Values.Select(value => $"{value.Key} {value.Value}"))}"));
        var stats = board.Services.Stats;
        Assert.Equal(
            (1, 5, 0), (stats.TotalBlastsAmount, stats.TotalBlastsImpactAmount, stats.ChargerActionsSinceActivation));
        Assert.Equal((25, 0f), (Assert.Single(board.Releases).TotalCollectedScore, board.Booster.Charge));
        Assert.Single(board.Factory.MiniBalls);
        Assert.True(board[0, 0].IsSelectableTile);
    }

    [Fact]
    public void ADoubleClickBlastsOnceAndAFillUnderWayDoesNotRefillTheBar()
    {
        using var board = new HeadlessLevel("....R/./././K");
        board.OpenSelector();
        // This fill is still running when the blast empties the bar; if it went on, it would leave
        // the bar above 0.
        board.Booster.IncreaseBar(0.1f);

        board.Host.QueueClick(board.Booster.BlastButton.WorldPosition);
        board.Host.Click(board.Booster.BlastButton);
        // A third try that bypasses the button, so the blast itself has to refuse a repeat.
        board.Booster.BlastAction();
        board.Settle();

        Assert.Equal(1, board.Services.Stats.TotalBlastsAmount);
        Assert.Equal((false, 0f), (board.Booster.IsFilled, board.Booster.YellowProgressBar.FillAmount));
    }

    [Fact]
    public void ABlastOverEmptyCellsCountsAndBreaksTheStreak()
    {
        using var board = new HeadlessLevel("K/BBBB.B/RRRR.R");
        board.Move((5, 0), (4, 0));

        // Columns 5 to 7 and rows 5 to 7 are empty, so the impact is 0. The blue line after it
        // scores a plain 25 where an unbroken streak would give 50.
        board.Blast(6, 6);
        board.Move((5, 1), (4, 1));
        board.Settle();

        Assert.Equal([25, 25], board.Releases.Select(release => release.TotalCollectedScore));
        Assert.Equal(0, Assert.Single(board.Analytics.Named("charger blast"))["blast impact"]);
    }

    [Fact]
    public void ABlastCutShortByLeavingIsReportedButNotCountedForTheNextLevel()
    {
        using var board = new HeadlessLevel("RR...K");
        board.Blast(1, 1);

        board.StartLevel(new LevelOptions());
        board.Settle();

        // The analytics event is sent although the level is left at once, but the statistics of
        // the new level must start at zero.
        Assert.Equal(0, board.Services.Stats.TotalBlastsAmount);
        var report = Assert.Single(board.Analytics.Named("charger blast"));
        Assert.Equal((true, 2), (report["was moved"], report["blast impact"]));
    }

    [Fact]
    public void AWinningBlastLeavesTheBoardLocked()
    {
        using var board = new HeadlessLevel("RR...K", new GoalBody("red", 2));

        board.Blast(1, 1);
        board.Settle();

        Assert.Equal([GameState.GameWin], board.Endings);
        Assert.DoesNotContain(board.Presenter.AllTiles, tile => tile.IsSelectableTile);
    }

    [Fact]
    public void ALevelThatIsOverIsNeitherBlastedNorUnlocked()
    {
        using var board = new HeadlessLevel("....R/./././K");
        board.OpenSelector();
        board.Services.Game.EndLevel(GameState.GameLose);

        // The result popup soon covers the buttons; a press that comes first must still find the level over.
        board.Booster.BlastAction();
        board.Booster.ClosePanelAction();
        board.Settle();

        // The ball under the selector is still there and its tile still locked: neither press had
        // an effect.
        Assert.True(board[4, 4] is { IsBusy: true, IsSelectableTile: false });
    }
}
