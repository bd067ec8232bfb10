/*
 * Checks the life of a window in navigation: opening, closing, waiting for a close, scene changes,
 * and failures at each stage. TestWindows supplies popups A, B and C and the scene Level, records
 * their steps in order, and offers hooks that delay or break a stage. Most tests set a hook,
 * navigate, and compare the recorded steps or the views left on the stage. An error a test
 * provokes is announced to the log beforehand with ExpectError.
 */
using Fivefold.Game.Contracts.Routing;
using Fivefold.Testing;
using static Fivefold.Game.Tests.Shell.Routing.TestWindows;

namespace Fivefold.Game.Tests.Shell.Routing;

public sealed class NavigationTests
{
    [Fact]
    public void AWindowOpensAndClosesStepByStep()
    {
        using var windows = new TestWindows();
        var game = windows.Game;

        game.Open(A);
        windows.Presenters[0].Close();
        // The second Close still runs the closing step, hence the trailing "A closing", but it
        // destroys no view and announces no second close.
        windows.Presenters[0].Close();
        // Memory is released some frames after the close, not within it, so the count is 0 here
        // and 1 after two steps.
        Assert.Equal(0, game.MemoryReleases);
        game.Step(2);

        Assert.Equal(["A starts", "A opened", "A closing", "A view destroyed", "A closed", "A closing"], windows.Steps);
        Assert.Equal(
            ["#Navigation# [Popup] A opened!", "#Navigation# [Popup] A closed!"],
            game.Log.Messages.Where(line => line.StartsWith("#Navigation#")));
        // The crash report key keeps the last popup opened, even after it has closed.
        Assert.Equal("A", game.CrashReports.Keys["Popup"]);
        Assert.Equal(1, game.MemoryReleases);
        Assert.False(game.Navigation.TryToClose(A));
    }

    [Fact]
    public void APresenterReadsItsOwnCopyOfTheParameters()
    {
        using var windows = new TestWindows();
        var parameters = new Dictionary<string, object?> { ["Win"] = true, ["Empty"] = null };

        windows.Game.Open(A, parameters);
        // Changing the caller's dictionary after the opening must not reach the presenter.
        parameters["Win"] = false;

        var presenter = windows.Presenters[0];
        Assert.True(presenter.Read<bool>("Win"));
        Assert.Equal(GameMode.Gem, presenter.Read("Missing", GameMode.Gem));
        // The fallback stands in for a missing key only; a key stored with null gives null.
        Assert.Null(presenter.Read("Empty", "fallback"));
        // A value of the wrong type throws instead of giving the fallback.
        Assert.Throws<InvalidCastException>(() => presenter.Read<string>("Win"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(null, false)]
    public void AWaiterGetsTheCloseResponse(bool? response, bool expected)
    {
        using var windows = new TestWindows();
        var closed = windows.Navigation.NavigateAndWaitForClose<bool>(A, releaseMemory: false);
        windows.Game.Step(5);
        Assert.False(closed.IsCompleted);

        windows.Presenters[0].Close(response);
        windows.Game.Step(5);

        // A close without a response gives the waiter the default of its type, so null becomes
        // false.
        Assert.Equal(expected, windows.Game.Await(closed));
        Assert.Equal(0, windows.Game.MemoryReleases);
    }

    [Fact]
    public void TheCurrentAndPreviousWindowFollowTheOpenOnes()
    {
        using var windows = new TestWindows();
        // With nothing open the current window is null, but the previous one is an empty string.
        Assert.Equal((null, ""), Windows());
        windows.Game.Open(A);
        Assert.Equal((A, "A"), Windows());
        windows.Game.Open(B);
        windows.Game.Open(C);
        Assert.Equal((C, "B"), Windows());
        // Closes a window from the middle: C stays current, and the previous one falls back from B
        // to A.
        windows.Navigation.TryToClose(B);
        Assert.Equal((C, "A"), Windows());

        (Route?, string) Windows() => (windows.Navigation.GetCurrentWindow(), windows.Navigation.GetPreviousWindow());
    }

    [Fact]
    public void ASceneClosesTheWindowsThatAreNotKeptMostRecentFirst()
    {
        using var windows = new TestWindows();
        // The flag keeps A open when a scene arrives; B and C are opened without it.
        windows.Game.Await(windows.Navigation.Navigate(A, dontDestroyOnSceneLoad: true));
        windows.Game.Open(B);
        windows.Game.Open(C);

        windows.Game.Open(Level);

        // C was opened last and closes first.
        Assert.Equal(["C closed", "B closed"], windows.Steps.Where(step => step.EndsWith("closed")));
        Assert.Equal(["A", "Level"], windows.Views.Select(view => view.Name));
    }

    [Fact]
    public void OnlyASceneThatGivesWayReleasesMemoryAsBehindACover()
    {
        using var windows = new TestWindows();
        List<bool> covered = [];
        windows.Game.MemoryReleased += covered.Add;
        windows.Game.Open(Level);
        windows.Game.Open(A);

        windows.Game.Open(Level);
        windows.Game.Step(2);

        // The first scene replaces nothing and releases nothing. Reopening it closes A, which
        // releases with false, and then the old scene, which releases with true.
        Assert.Equal([false, true], covered);
    }

    [Fact]
    public void ReopeningTheSceneWaitsForItsOldPresenterHoweverSlow()
    {
        using var windows = new TestWindows();
        windows.Game.Open(Level);
        // Makes the old scene's close last a while, so a new presenter that did not wait would
        // write "Level starts" too early.
        windows.BeforeClose = () => windows.Game.Frames.Delay(1);
        windows.Steps.Clear();

        windows.Game.Open(Level);

        Assert.Equal(
            ["Level closing", "Level view destroyed", "Level closed", "Level starts", "Level opened"], windows.Steps);
    }

    [Fact]
    public void ReopeningTheSceneEndsEvenIfItsOldPresenterFailsToClose()
    {
        using var windows = new TestWindows();
        windows.Game.Open(Level);
        windows.BeforeClose = () => throw new IOException("Stuck.");
        windows.Game.Log.ExpectError("Stuck.");
        // The old scene never finished closing, so its route still counts as open and the new
        // opening is refused.
        windows.Game.Log.ExpectError("[Scene] Level already was opened!");

        // Returning at all is the result checked here: a wait for the stuck presenter would never
        // end.
        windows.Game.Open(Level);
    }

    [Theory]
    [InlineData("A", "[Popup] A already was opened! New spawning skipped.")]
    [InlineData("Unbound", "Route worker not found for route [Popup] Unbound")]
    public void TheWaitForASkippedOpeningEnds(string path, string error)
    {
        using var windows = new TestWindows();
        windows.Game.Open(A);
        windows.Game.Log.ExpectError(error);

        // No window opens, so no close will come either; the wait has to end by itself.
        windows.Game.Await(windows.Navigation.NavigateAndWaitForClose(Route.Popup(path)));

        Assert.Equal(["A starts", "A opened"], windows.Steps);
    }

    [Fact]
    public void AFailedOpeningLeavesNothingBehindAndCanBeTriedAgain()
    {
        // The hook throws once the view exists, so navigation has to take a half-opened window
        // down again.
        using var windows = new TestWindows { AfterSpawn = () => throw new IOException("Broken.") };
        windows.Game.Log.ExpectError("Broken.");

        windows.Game.Await(windows.Navigation.NavigateAndWaitForClose(A));
        // Neither "A opened" nor "A closed" appears: subscribers do not hear of an opening that
        // failed.
        Assert.Equal(["A starts", "A view destroyed", "A closing"], windows.Steps);
        Assert.Null(windows.Navigation.GetCurrentWindow());

        windows.AfterSpawn = () => { };
        windows.Game.Open(A);
        Assert.Single(windows.Views);
    }

    /// <summary>
    /// The frame count moves the close to different points of the opening, and the last case also
    /// makes the closing step slow.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void ACloseDuringTheOpeningLeavesNoViewAndNoHistory(int framesIntoTheOpening, bool closesSlowly)
    {
        using var windows = new TestWindows();
        windows.BeforeClose = () => closesSlowly ? windows.Game.Frames.Delay(1) : Task.CompletedTask;
        windows.BeforeSpawn = () => windows.Game.Frames.NextFrame();
        var opening = windows.Navigation.Navigate(A);
        windows.Game.Step(framesIntoTheOpening);

        Assert.True(windows.Navigation.TryToClose(A));
        windows.Game.Await(opening);
        Assert.Empty(windows.Views);
        // A scene closes the windows still on record, so a leftover A would add steps before
        // "Empty opened".
        windows.Game.Open(NavigationRoutes.EmptyScene);

        // No "A opened" and no "A view destroyed": the opening never got as far as AfterSpawn,
        // where the presenter starts watching its view.
        Assert.Equal(["A starts", "A closing", "A closed", "Empty opened"], windows.Steps);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACloseStepThatFailsDuringTheOpeningLeavesNoViewAndFreesTheRoute(bool hasViewArrived)
    {
        using var windows = new TestWindows { BeforeClose = () => throw new IOException("Half made.") };
        windows.Game.Log.ExpectError("Half made.");
        // Closes from inside the spawn, when the view is already there; the other case closes
        // straight after navigating, before this hook has run.
        windows.AfterSpawn = () => windows.Navigation.TryToClose(A);
        var closed = windows.Navigation.NavigateAndWaitForClose(A);

        if (!hasViewArrived)
        {
            windows.Navigation.TryToClose(A);
        }

        windows.Game.Step(5);

        Assert.True(closed.IsCompleted);
        Assert.Empty(windows.Views);
        // During an opening a failing closing step still frees the route, unlike the reopened
        // scene above, which stays on record.
        Assert.Null(windows.Navigation.GetCurrentWindow());
    }

    [Fact]
    public void AWaiterMayReopenTheRouteThatJustClosed()
    {
        using var windows = new TestWindows();
        // Runs up to its first await, so A is opening when this returns.
        var reopened = Reopen();
        windows.Game.Step(5);

        windows.Navigation.TryToClose(A);
        // The waiter navigates to A as soon as it hears of the close, so the old entry must be
        // gone by then or the opening would be skipped.
        windows.Game.Await(reopened);
        Assert.Single(windows.Views);
        // Closing the reopened window through a scene shows that navigation has it on record and
        // did not drop it with the first.
        windows.Game.Open(NavigationRoutes.EmptyScene);

        Assert.Empty(windows.Views);

        async Task Reopen()
        {
            await windows.Navigation.NavigateAndWaitForClose(A);
            await windows.Navigation.Navigate(A);
        }
    }

    [Fact]
    public void AFailingSubscriberNeitherStrandsTheWindowNorItsWaiter()
    {
        using var windows = new TestWindows();
        // TestWindows subscribed first, so its own notes are written before these handlers throw.
        windows.Navigation.OnOpenWindowHandler += _ => throw new IOException("Deaf.");
        windows.Navigation.OnCloseWindowHandler += _ => throw new IOException("Deaf.");
        windows.Game.Log.ExpectError("Deaf.");
        var closed = windows.Navigation.NavigateAndWaitForClose(A);
        windows.Game.Step(5);

        windows.Game.Open(NavigationRoutes.EmptyScene);

        Assert.True(closed.IsCompleted);
    }

    [Fact]
    public void ViewsStackByLayerThenByAgeAndOutliveScenes()
    {
        using var windows = new TestWindows();
        var game = windows.Game;

        // A is requested first but on the top layer, so age and layer disagree about which window
        // is in front.
        game.Await(Task.WhenAll(
            game.Navigation.Navigate(A, popupLayer: PopupLayer.Top),
            game.Navigation.Navigate(B),
            game.Navigation.Navigate(C)));
        // Loads the scene through the engine and not through navigation, so no window is asked to
        // close and the views must survive by where they hang.
        game.Await(game.Engine.Scenes.LoadScene("Empty"));

        var views = windows.Views.ToDictionary(view => view.Name);
        Assert.Equal("[Top] Popups layer", views["A"].Parent!.Name);
        Assert.Equal("[Normal] Popups layer", views["B"].Parent!.Name);
        Assert.Same(views["B"].Parent, views["C"].Parent);
        Assert.Same(game.Navigation, views["A"].Navigation);
        Assert.True(game.CanReach(views["A"]));
        game.Navigation.TryToClose(A);
        // With A gone, C is in front of B on the shared layer because it was opened later.
        Assert.True(game.CanReach(views["C"]));
    }
}
