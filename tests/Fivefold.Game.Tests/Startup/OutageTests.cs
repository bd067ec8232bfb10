/*
 * Breaks one or more services during start-up, checks which popup the player sees, then repairs
 * them and expects the journey without any click on the popup. LaunchWithOutage sets the faults
 * before the launch makes its calls and permits the clients' error lines in the log. Popups keeps
 * those already closed, so its count tells how often the player was interrupted. Tests that need a
 * cache, files or uploaded progress make an ordinary launch first.
 */
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Profile.Store;
using Fivefold.Game.Shell.Errors;
using Fivefold.Testing;
using Fivefold.Testing.Network;
using Norvane.Protocol.Functional.Auth.V1;

namespace Fivefold.Game.Tests.Startup;

/// <summary>Each service fails in turn: start-up must say so, and finish by itself when the service is back.</summary>
public sealed class OutageTests : StartupTestBase
{
    private const string SignIn = "Authenticate";
    private const string OlderLogin = "LoginWithCustom";
    private const string Error = "Connection Error Popup";
    private const string LostInternet = "Connection Lost Internet Popup";

    /// <summary>
    /// Attribute arguments must be constants, so the test cases name a fault by its key here.
    /// </summary>
    private static readonly Dictionary<string, Fault> Faults = new()
    {
        ["down"] = Fault.DropBefore,
        ["503"] = Fault.Unavailable,
        ["silent"] = Fault.Silence,
        ["garbled"] = Fault.Reply("<html>"u8.ToArray()),
    };

    [Theory]
    [InlineData(SignIn, "down", true, Error, "norvane error message")]
    [InlineData(SignIn, "silent", true, Error, "norvane error message")]
    [InlineData(SignIn, "503", true, LostInternet, null)]
    [InlineData(SignIn, "down", false, LostInternet, null)]
    [InlineData(OlderLogin, "down", true, Error, "playfab error message")]
    [InlineData(OlderLogin, "down", false, LostInternet, null)]
    [InlineData(OlderLogin, "503", false, LostInternet, null)]
    [InlineData(OlderLogin, "garbled", false, Error, "playfab error message")]
    [InlineData("GetUserData", "503", true, Error, null)]
    public void AFailingBackendShowsOnePopupUntilItIsBack(
        string call, string fault, bool isOnline, string popup, string? reportedAs)
    {
        if (fault == "silent")
        {
            // A silent service ends a call only through the client's timer, which is shortened so
            // that the three attempts awaited below come soon.
            Options.Settings["Norvane:CallTimeoutSeconds"] = "1";
        }

        LaunchWithOutage(network =>
        {
            network.Fail(call, Faults[fault]);
            if (!isOnline)
            {
                // The connection check has its own call. Failing it as well makes the game believe
                // that the device is offline.
                network.Fail("probe", Fault.DropBefore);
            }
        });

        // Three calls mean that the client has gone on trying behind the popup, so the single
        // popup asserted at the end covers repeated failures.
        Game.AdvanceUntil(() => Game.Network.CallsTo(call).Count >= 3 && Popups.Count > 0);
        // The probe alone does not decide the popup: a 503 from the sign-in shows the lost
        // internet popup even when online, and a garbled older login shows the error popup even
        // when offline.
        Assert.Equal(popup, Game.Navigation.GetCurrentWindow()?.Path);
        Assert.True(Game.CanReach(Game.Find<ErrorCardView>()!.Button));
        var reports = Game.Analytics.Named("connection error popup shown");
        // Gives null when nothing was reported or the report has no values, and throws if there is
        // more than one key, so a double report also fails the test.
        Assert.Equal(reportedAs, reports.SelectMany(sent => sent.Values.Keys).SingleOrDefault());

        Game.Network.Heal();
        ReachJourney();
        Assert.Single(Popups);
    }

    [Fact]
    public void ServicesThatReturnOneByOneHandTheErrorPopupOn()
    {
        // Listed in the order in which start-up needs them, because the loop below brings them
        // back from the front.
        string[] calls = [SignIn, OlderLogin, "GetUserData"];
        LaunchWithOutage(network => Array.ForEach(calls, call => network.Fail(call, Fault.DropBefore)));

        for (var back = 1; back <= calls.Length; back++)
        {
            Game.AdvanceUntil(() => Popups.Count == back);
            Game.Advance(3);
            Assert.Equal(NavigationRoutes.ConnectionErrorPopup, Game.Navigation.GetCurrentWindow());
            Game.Network.Heal();
            // Heal clears every fault, so the services still out must be broken again at once,
            // before a frame runs. After the first round the sign-in works and the other two fail;
            // after the last the range is empty.
            Array.ForEach(calls[back..], call => Game.Network.Fail(call, Fault.DropBefore));
        }

        ReachJourney();
    }

    [Theory]
    [InlineData(SignIn)]
    [InlineData(OlderLogin)]
    public void AProbeThatAnswersAfterTheSuccessOpensNoPopup(string call)
    {
        var probe = new SlowProbe();
        Options = Options with { Bindings = bind => bind.Instance<IInternetConnectionChecker>(probe) };
        // Only one call fails, so the retry succeeds while the probe started by that failure is
        // still unanswered.
        LaunchWithOutage(network => network.FailNext(call, Fault.Status(500)));
        ReachJourney();
        Assert.True(probe.WasAsked);

        // The late answer says that the internet is there, which would call for the error popup
        // had the sign-in not succeeded meanwhile.
        probe.Answer.SetResult(true);
        Game.Advance(1);

        Assert.Empty(Popups);
    }

    [Fact]
    public void AProfileThatCannotBeReadHoldsTheJourneyBackUntilItCan()
    {
        var disk = new FaultyFileSystem();
        Options = Options with { Files = disk };
        LaunchToJourney();
        Profile.JourneyProgress = new JourneyProgress(1, order: 2, attempts: 0);
        // The fault is set as the second launch begins, so the first could save the progress
        // normally. Only reads of this one section fail.
        LaunchWithOutage(_ => disk.FailWhen =
            (operation, path) => operation == FileOperation.Read && path.Contains(nameof(JourneyProgress)));
        Game.Log.ExpectError("Read of JourneyProgress.actk failed");

        Game.Advance(10);
        Assert.Equal(NavigationRoutes.ConnectionErrorPopup, Game.Navigation.GetCurrentWindow());
        Assert.DoesNotContain("open lobby", Game.Analytics.Names);

        disk.FailWhen = null;
        ReachJourney();
        Assert.Single(Popups);
        // The order is still 2, so the failed read was not taken for a new player and the saved
        // progress was not overwritten with a default.
        Assert.Equal(2, Profile.JourneyProgress.order);
    }

    [Fact]
    public void ASignInAnswerWithoutItsIncludesIsTriedAgainAndTheProgressComesFromTheNextAnswer()
    {
        LaunchToJourney();
        Profile.JourneyProgress = new JourneyProgress(1, order: 2, attempts: 0);
        // Gives the upload loop time to send the progress; the next line makes sure that the
        // backend has it before the files are deleted.
        Game.Advance(65);
        Assert.Contains(Game.Network.CallsTo("SaveMyStates"), call => call.Text.Contains(nameof(JourneyProgress)));
        var sections = Path.Combine(Game.Engine.DataFolder, SectionFiles.FolderName);

        // With the files gone, only the sign-in's includes can bring the progress back.
        LaunchWithOutage(network =>
        {
            Directory.Delete(sections, recursive: true);
            // Forgets the first launch's sign-in, so the count below covers this launch alone: two
            // answers without includes and one whole one make 3.
            network.ForgetCalls();
            network.FailNext(SignIn, Fault.Alter<AuthenticateResponse>(answer => answer.Includes = null), times: 2);
        });
        ReachJourney();

        Assert.Equal(2, Profile.JourneyProgress.order);
        Assert.Equal(3, Game.Network.CallsTo(SignIn).Count);
    }

    [Fact]
    public void WithoutACacheTheConfigurationIsTriedInRoundsBetweenErrorPopups()
    {
        LaunchWithOutage(network => network.Fail("/configs", Fault.Unavailable));

        Game.AdvanceUntil(() => Popups.Count == 1);
        var attempts = Game.Network.CallsTo("/configs").Count;
        Game.Advance(3);
        Assert.Equal(NavigationRoutes.ConnectionErrorPopup, Game.Navigation.GetCurrentWindow());
        // No further attempt is made while the popup stands, so a round ends with the popup and
        // the next begins only later.
        Assert.Equal(attempts, Game.Network.CallsTo("/configs").Count);
        Game.AdvanceUntil(() => Popups.Count == 2);

        Game.Network.Heal();
        ReachJourney();
        Assert.Equal([Error, Error], Popups.Select(popup => popup.Path));
    }

    [Fact]
    public void WithACacheAFailingConfigurationHostGoesUnnoticed()
    {
        LaunchToJourney();

        // The launch above has stored the configuration, so this failure is covered by the cache
        // and opens no popup, unlike in the test before.
        LaunchWithOutage(network => network.Fail("/configs", Fault.DropBefore));
        ReachJourney();

        Assert.Empty(Popups);
        Assert.NotEmpty(Game.Resolve<LevelsCollection>().Items!);
    }

    /// <summary>The clients log their failed attempts; no command and no screen may fail.</summary>
    private void LaunchWithOutage(Action<FaultyNetwork> breakNetwork)
    {
        // Comes first because the allowances below belong to the log of the game that it creates.
        Launch(breakNetwork);
        Game.Log.AllowError("[Norvane]");
        Game.Log.AllowError("[PlayFab]");
        Game.Log.AllowError("Error while loading configs");
    }

    private sealed class SlowProbe : IInternetConnectionChecker
    {
        /// <summary>
        /// Every check gets this same task, which stays open until a test sets its result; a
        /// cancellation does not end it.
        /// </summary>
        public TaskCompletionSource<bool> Answer { get; } = new();

        /// <summary>
        /// Without this check the test could pass merely because the failure never led to a probe.
        /// </summary>
        public bool WasAsked { get; private set; }

        public Action<bool>? InternetStateChanged { get; set; }

        public Task<bool> CheckInternetConnectionAsync(CancellationToken cancellationToken = default)
        {
            WasAsked = true;
            return Answer.Task;
        }
    }
}
