/*
 * Tests small application services: lifecycle events, routines, session data and the rating
 * prompt. Only the lifecycle test launches the whole game, because it needs the event bus and a
 * scene change; the others build their service by hand on a headless engine or on plain data.
 * Expected results are exact, including the order of the quit events.
 */
using System.Globalization;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Core.Events;
using Fivefold.Game.Shell.Common.Lifecycle;
using Fivefold.Game.Shell.Common.Rating;
using Fivefold.Game.Shell.Common.Session;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Shell.Common;

public sealed class ApplicationServicesTests
{
    [Fact]
    public void TheLifeCycleIsRelayedAcrossScenesUntilTheQuit()
    {
        using var game = new HeadlessGame(new GameOptions { Services = null });
        var heard = new List<string>();
        var events = game.Resolve<IApplicationEventsProvider>();
        events.OnAppFocus += focus => heard.Add($"focus {focus}");
        events.OnAppPause += pause => heard.Add($"pause {pause}");
        events.OnAppQuit += () => heard.Add("quit");
        game.Resolve<IEventBus>().Subscribe<AppQuitSignal>(() => heard.Add("signal"));
        // Opened after subscribing, so the events below are heard only if the relay outlives the
        // scene.
        game.Open(NavigationRoutes.EmptyScene);

        game.Engine.Lifecycle.SetFocus(false);
        game.Engine.Lifecycle.SetPaused(true);
        game.Engine.Lifecycle.Quit();
        // Comes after the quit and must not be heard. The quit itself reaches the bus as a signal
        // before it reaches OnAppQuit.
        game.Engine.Lifecycle.SetPaused(false);

        Assert.Equal(["focus False", "pause True", "signal", "quit"], heard);
    }

    [Fact]
    public void RoutinesRunOnlyWhileTheirHostDoes()
    {
        using var host = new HeadlessEngine();
        var routines = new RoutineProvider(host.Engine.Scenes);
        // There is no host before Initialize, and the answer is null, not an exception. The same
        // holds at the end, once the host node is destroyed.
        Assert.Null(routines.StartRoutine(Idle));

        routines.Initialize();
        var node = host.Engine.Stage.Root.Find<RoutineHostBehaviour>()!;
        var (first, second) = (routines.StartRoutine(Idle)!, routines.StartRoutine(Idle)!);
        routines.StopRoutine(first);
        Assert.Equal((false, true), (first.IsRunning, second.IsRunning));

        // Deactivating the host is enough to end a running routine, even though the node still
        // exists.
        node.Active = false;
        Assert.False(second.IsRunning);
        node.Destroy();
        Assert.Null(routines.StartRoutine(Idle));

        // Waits 60 seconds, and the test advances no time, so a routine can stop only through its
        // token.
        Task Idle(CancellationToken token) => host.Frames.Delay(60, token);
    }

    /// <summary>
    /// Only a stored 1 means that this isn't the first session; 0 and 2 both count as first.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheFirstSessionIsDecidedByTheFirstQuery(int stored, bool isFirst)
    {
        using var host = new HeadlessEngine();
        var session = new SessionModel(host.Engine);
        // Written after the model is built, so the constructor can't have decided the answer.
        host.Engine.Preferences.SetInt("IsFirstStart", stored);

        Assert.Equal(isFirst, session.IsFirstSession);
        // Stores the value that would give the opposite answer. The second query must still repeat
        // the first.
        host.Engine.Preferences.SetInt("IsFirstStart", isFirst ? 1 : 0);
        Assert.Equal(isFirst, session.IsFirstSession);
    }

    [Fact]
    public void TheTimeSinceStartupCountsStallsAndFollowsTheCulture()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        using var host = new HeadlessEngine();

        // One single frame of 12.504 seconds plays the stall, and it has to count in full. German
        // formatting turns the result into "12,5" with a comma.
        host.Engine.Step(12.504);

        Assert.Equal("12,5", new SessionModel(host.Engine).RealTimeSinceStartup);
    }

    /// <summary>
    /// The count must equal the setting of 5. Game 6 asks no more than game 4 does, so this is no
    /// lower limit.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(6, 0)]
    public void TheRatingIsAskedForAtExactlyOneGame(int games, int prompts)
    {
        var prompt = new CountingPrompt();
        var profile = new InMemoryProfile { GenericData = new GenericData { countGames = games } };

        new RateUsHandler(profile, prompt, new GameSettings { rateUsShowsInAttemps = 5 }).CheckForShowRateUs();

        Assert.Equal(prompts, prompt.Count);
    }

    /// <summary>
    /// Counts the calls, so a prompt shown twice would fail the test as well as a missing one.
    /// </summary>
    private sealed class CountingPrompt : IRateUs
    {
        public int Count { get; private set; }

        public void ShowRateUs() => Count++;
    }
}
