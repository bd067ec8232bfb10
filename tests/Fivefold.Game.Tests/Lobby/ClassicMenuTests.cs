/*
 * Drives the lobby's main menu, its tab bar and the scene loader through a headless game, along
 * with two small display types built directly. The menu tests either open the lobby scene and
 * click, or resolve a presenter and call it. What they then check is the state of the view tree or
 * the parameters that reached the level. Clicks and calls are followed by an explicit time step
 * wherever the result needs frames to settle.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Lobby;
using Fivefold.Game.Lobby.Journey;
using Fivefold.Game.Lobby.Menu;
using Fivefold.Game.Lobby.TabBar;
using Fivefold.Game.Ui.Journey;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Lobby;

public sealed class ClassicMenuTests : LobbyTestBase
{
    [Theory]
    [InlineData("Classic", null)]
    [InlineData("Challenge", "Lobby Challenge Popup")]
    [InlineData("Rewards", "Rewards Popup")]
    public void AnyOtherTabTakesTheJourneyAway(string other, string? routeWithoutPresenter)
    {
        // Opening this tab's route logs an error that names it, so the error has to be announced
        // before the click that causes it.
        if (routeWithoutPresenter is not null)
        {
            Game.Log.ExpectError(routeWithoutPresenter);
        }

        var tabs = Open<LobbyMainMenuView>(NavigationRoutes.LobbyScene).FindAll<ButtonBottomPanelView>().ToList();
        Assert.Equal("Journey", tabs[1].Name);

        Game.Click(tabs[1]);
        Game.Advance(0.5);
        // A second click on the tab that is already selected must leave the popup open, so its
        // start button has to be reachable afterwards.
        Game.Click(tabs[1]);
        Assert.True(Game.CanReach(Game.Find<StartJourneyButtonView>()!));
        Game.Click(tabs.Single(tab => tab.Name == other));
        Game.Advance(0.5);

        Assert.False(IsOpen<JourneyPopupView>());
        Assert.Equal(other, tabs.Single(tab => tab.IsSelected).Name);
    }

    [Fact]
    public void TheTabBarCanBeSwitchedFromCode()
    {
        var tabs = Open<LobbyMainMenuView>(NavigationRoutes.LobbyScene).FindAll<ButtonBottomPanelView>().ToList();
        var bar = Game.Resolve<BottomPanelPresenter>();

        Game.Await(bar.OpenJourneyPopup(isWin: false));
        Assert.Equal(("Journey", true), (tabs.Single(tab => tab.IsSelected).Name, IsOpen<JourneyPopupView>()));

        // No time passes between this call and the check, so the popup must be gone as soon as the
        // call returns.
        bar.ActiveCalendar();
        Assert.Equal(("Challenge", false), (tabs.Single(tab => tab.IsSelected).Name, IsOpen<JourneyPopupView>()));
    }

    [Fact]
    public void TheLobbyLoaderLoadsTheLobbysOwnScene()
    {
        Game.Await(Game.Resolve<LobbyLoader>("Lobby").LoadScene(CancellationToken.None));

        Assert.Equal("LobbyScene", Game.Engine.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BothPlayActionsOpenTheLevelAndOnlyOneContinuesIt(bool continues)
    {
        var menu = Game.Resolve<LobbyPresenter>("Lobby");
        Action play = continues ? menu.PlayContinueGame : menu.PlayNewGame;

        play();
        Game.Advance(1);

        // Single also fails if one press opened the level twice. On the next lines an absent
        // "Continue" counts as false.
        var start = Level.Starts.Single();
        Assert.Equal(GameMode.Classic, start["TransitionTo"]);
        Assert.Equal(continues, start.GetValueOrDefault("Continue") is true);
    }

    /// <summary>
    /// Place 3 shows no number, while place 4 puts "4" in front. The long name keeps its first 17
    /// characters and gains three dots, 20 in all.
    /// </summary>
    [Theory]
    [InlineData(3, "Ann", new[] { "You", "Ann", "120" })]
    [InlineData(4, "A very long nickname indeed", new[] { "4", "You", "A very long nickn...", "120" })]
    public void ARankingRowNumbersOnlyPlacesWithoutAMedalAndCutsLongNames(int place, string nickname, string[] texts)
    {
        var row = new BottomSectionPlayerView();

        row.Init(nickname, 120, place);
        row.Refresh();

        Assert.Equal(texts, row.Texts());
    }

    /// <summary>
    /// With the clock at 9:00 on the 14th, -1 is 23:00 on the 13th: past but visible. 23 is still
    /// today although it lies ahead, and 24 is midnight of the 15th, which is hidden.
    /// </summary>
    [Theory]
    [InlineData(-1, false, true)]
    [InlineData(23, true, true)]
    [InlineData(24, false, false)]
    public void AMissionGoesByCalendarDays(int hoursAfterMidnight, bool isToday, bool isVisible)
    {
        var now = new DateTime(2026, 3, 14, 9, 0, 0);

        var mission = new DayMissionViewInfo(now.Date.AddHours(hoursAfterMidnight), now, "", 0, 0, false, false);

        Assert.Equal((isToday, isVisible), (mission.IsToday, mission.IsVisible));
    }
}
