/*
 * Checks three services that sit around navigation: the input blocker, the popup queue and the
 * analytics report of opened windows. The first two tests use the recording windows of
 * TestWindows, and the last binds an empty presenter to real popup paths. Results are read from
 * what the player could reach, from the windows that opened and from the analytics names sent.
 */
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Shell.Common.Blocker;
using Fivefold.Game.Tests.Shell.Routing;
using Fivefold.Game.Ui.Presenters;
using Fivefold.Testing;
using static Fivefold.Game.Tests.Shell.Routing.TestWindows;

namespace Fivefold.Game.Tests.Shell.Common;

public sealed class WindowServicesTests
{
    [Theory]
    [InlineData(new[] { true, true }, true)]
    [InlineData(new[] { true, false }, false)]
    [InlineData(new[] { true, false, true }, true)]
    [InlineData(new[] { true, false, true, false }, false)]
    public void TheBlockerEndsUpAsLastSetWithinOneFrame(bool[] calls, bool blocks)
    {
        using var windows = new TestWindows();
        var game = windows.Game;
        var blocker = game.Resolve<IInteractableUI>();
        game.Open(A);

        // The calls run back to back with no frame between them, so a blocker still on its way
        // must follow the last one.
        Array.ForEach(calls, blocker.SetInteractable);
        game.Step(5);
        // True puts the blocker up and false takes it down: after true, false, true the window
        // cannot be reached.
        Assert.Equal(blocks, !game.CanReach(windows.Views.Single()));

        blocker.SetInteractable(false);
        // Checked without a step, so the blocker view has to vanish within the call, also when it
        // was already down.
        Assert.Null(game.Find<InteractablePopupView>());
        Assert.Equal(A, game.Navigation.GetCurrentWindow());
    }

    [Fact]
    public void QueuedPopupsOpenOneAfterAnotherWithTheirFirstOptions()
    {
        using var windows = new TestWindows();
        var queue = windows.Game.Resolve<IPopupQueueManager>();

        var chain = queue.EnqueuePopup(A, new WindowOptions(new() { ["Order"] = 1 }));
        queue.EnqueuePopup(B);
        queue.EnqueuePopup(B);
        // Four requests lead to three openings, A, B, A: the repeated B opens nothing.
        queue.EnqueuePopup(A, new WindowOptions(new() { ["Order"] = 2 }));
        foreach (var expected in new[] { A, B, A })
        {
            windows.Game.Step(5);
            // The queue counts as non-empty while its last popup is still open, and empties when
            // that popup closes.
            Assert.False(queue.IsQueueEmpty);
            Assert.Equal(expected.Path, windows.Views.Single().Name);
            windows.Navigation.TryToClose(expected);
        }

        Assert.True(chain.IsCompleted && queue.IsQueueEmpty);
        // The second A reads 1 and not 2, since the options of its first request are used again; B
        // had none and reads the default 0.
        Assert.Equal([1, 0, 1], windows.Presenters.Select(presenter => presenter.Read<int>("Order")));
    }

    [Theory]
    [InlineData("Force Update Popup", "force update popup shown")]
    [InlineData("Setting Popup", "settings popup shown")]
    [InlineData("Lobby Classic Popup", "open lobby")]
    [InlineData("Lobby Journey Popup", "open lobby")]
    [InlineData("Language Popup", null)]
    public void OpeningAWindowIsReportedByItsPath(string path, string? reported)
    {
        var route = Route.Popup(path);
        using var game = new HeadlessGame(new GameOptions
        {
            Services = null,
            Bindings = container => container.PerRequest<INavigationRoutePresenter, Blank>().WithId(route),
        });

        game.Open(route);

        // SingleOrDefault gives null when nothing was sent, as for the language popup, and throws
        // if an opening is reported twice.
        Assert.Equal(reported, game.Analytics.Names.SingleOrDefault());
    }

    public sealed class Blank : NavigationRoutePresenter;
}
