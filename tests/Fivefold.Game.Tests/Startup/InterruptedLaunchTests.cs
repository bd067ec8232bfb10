/*
 * Repeats a first launch, disturbing it one network call or one frame later each time, and checks
 * that the restarted game reaches the journey. Both loops find their own end from what the launch
 * did, so added start-up calls or frames are covered without changing a number here.
 */
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Startup.Sequence;
using Fivefold.Testing;
using Fivefold.Testing.Network;

namespace Fivefold.Game.Tests.Startup;

/// <summary>A first launch is disturbed at each of its steps in turn.</summary>
public sealed class InterruptedLaunchTests
{
    private static GameOptions Options => new() { RunsEntryPoint = true };

    [Fact]
    public void WhicheverAnswerIsLostBothLaunchesReachTheJourneyAsOnePlayer()
    {
        // The count starts at 1 only to enter the loop, and each pass replaces it with the calls
        // really made. With 30 calls the last pass loses the thirtieth answer.
        for (var (call, calls) = (1, 1); call <= calls; call++)
        {
            using var first = new HeadlessGame(
                Options with { BeforeStart = game => game.Network.FailNth("", call, Fault.DropAfter) });
            first.Log.AllowError("");
            first.FinishStartup();
            AssertOnJourney(first);
            calls = first.Network.Calls.Count;
            var userId = first.Resolve<IUserProfile>().UserId;
            first.Network.Heal();

            using var second = first.Restart();
            second.FinishStartup();

            AssertOnJourney(second);
            Assert.Equal(userId, second.Resolve<IUserProfile>().UserId);
        }
    }

    [Fact]
    public void LeavingAtAnyFrameLogsNoErrorAndSpoilsNothingForTheNextLaunch()
    {
        for (var (frames, isDone) = (0, false); !isDone; frames++)
        {
            using var first = new HeadlessGame(Options);
            first.Step(frames);
            first.Engine.Lifecycle.SetFocus(false);
            first.Engine.Lifecycle.SetFocus(true);
            // Read after the interruption, so the pass in which the sequence has already finished
            // is still restarted and checked before the loop ends.
            isDone = first.Resolve<ICommandSequence>("SplashModule").CurrentProgress == 100;

            using var second = first.Restart();
            second.FinishStartup();

            AssertOnJourney(second);
        }
    }

    private static void AssertOnJourney(HeadlessGame game)
    {
        Assert.Equal(NavigationRoutes.JourneyPopup, game.Navigation.GetCurrentWindow());
        // A failed command logs an error that begins this way. Other errors are let through, since
        // the clients log the calls lost on purpose.
        Assert.DoesNotContain(game.Log.Errors, error => error.Message.StartsWith("Command "));
    }
}
