/*
 * Opens each route bound in the game's container, draws a frame of it and closes it again. The
 * navigation's close handler gathers the closed routes in `_closed`, and at the end no bound route
 * may be missing there. Routes that need arguments get them from Parameters.
 */
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Shell.Common.Blocker;
using Fivefold.Game.Tests.Startup;

namespace Fivefold.Game.Tests.WholeGame;

public sealed class EveryRouteTests : StartupTestBase
{
    private static readonly Dictionary<Route, Dictionary<string, object?>> Parameters = new()
    {
        [NavigationRoutes.LobbyGiftPopup] =
            new() { [NavigationParams.GiftReward] = new RewardConfig[] { new() { reward = "skin_pink" } } },
        [NavigationRoutes.CharacterHintPopup] = new() { [NavigationParams.CharacterHintProperty] = "Five in a row!" },
        [NavigationRoutes.InteractablePopup] =
            new() { [InteractablePopupPresenter.CompletionSourceKey] = new TaskCompletionSource() },
    };

    private readonly List<Route> _closed = [];

    [Fact]
    public void EveryBoundRouteOpensIsDrawnAndCloses()
    {
        Launch();
        Game.Navigation.OnCloseWindowHandler += _closed.Add;
        ReachJourney();
        var bound = Game.Container.Contracts.Select(contract => contract.Id).OfType<Route>().ToList();

        // A tutorial needs the panels of its level, which opens it.
        foreach (var (index, level) in Game.Resolve<LevelsCollection>().Index().Where(at => at.Item.tutorial != ""))
        {
            // Makes this level the next one to play: index 4 means four levels won and level 5 to
            // come.
            Profile.JourneyProgress = new JourneyProgress(index, index + 1, attempts: 0);
            Visit(NavigationRoutes.GameplayScene, Route.Popup($"{level.tutorial} Tutorial Popup"));
        }

        // Leaves out what the tutorial visits have already closed.
        foreach (var route in bound.Except(_closed).ToList())
        {
            Visit(route);
        }

        Assert.Empty(bound.Except(_closed));
    }

    private void Visit(Route route, Route? itsPopup = null)
    {
        Game.Open(route, Parameters.GetValueOrDefault(route));
        Game.Advance(0.5, frameSeconds: 0.1);
        Game.Screen.Render();
        // The popup is closed before the route beneath it. Without a popup, both calls name the
        // same route.
        Game.Navigation.TryToClose(itsPopup ?? route);
        Game.Navigation.TryToClose(route);
        Game.Advance(3, frameSeconds: 0.1);
    }
}
