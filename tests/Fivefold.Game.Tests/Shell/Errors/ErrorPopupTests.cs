/*
 * Opens the connection popups in a headless game and checks their buttons, analytics, sounds and
 * close responses. The internet checker is replaced by a switch the tests flip, and the user ID is
 * chosen to need encoding. Timing matters in the retry tests: a retry shows its outcome only after
 * a wait, so they advance the clock to points before and after it.
 */
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Shell.Errors;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Shell.Errors;

public sealed class ErrorPopupTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this exists when the bindings use it.
    /// It starts unreachable, because IsReachable defaults to false.
    /// </summary>
    private readonly Connection _connection = new();
    private readonly HeadlessGame _game;

    public ErrorPopupTests() => _game = new HeadlessGame(new GameOptions
    {
        Services = null,
        Settings = { ["SystemConstants:SupportEmail"] = "help@game.example" },
        Bindings = container =>
        {
            container.Instance<IInternetConnectionChecker>(_connection);
            container.Instance<IUserProfile>(new InMemoryProfile { UserId = "a&cc=b+c" });
        },
    });

    /// <summary>
    /// Counts tap sounds, which shows whether a click or close request was really acted on and not
    /// just sent.
    /// </summary>
    private int Taps => _game.PlayedSounds.Count(sound => sound.Path == "Audio/Tap");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void RetryKeepsThePopupUntilTheInternetIsBack()
    {
        var closed = _game.Navigation.NavigateAndWaitForClose<bool>(NavigationRoutes.ConnectionLostInternetPopup);
        var retry = _game.WaitFor<ConnectionErrorPopupView>().Button;
        _game.Advance(0.5);
        Assert.Empty(Assert.Single(_game.Analytics.Named("connection lost internet popup shown")).Values);

        _game.Click(retry);
        _game.Advance(0.8);
        // This click falls 0.8 seconds into the running retry and is ignored, which is why one tap
        // is counted below.
        _game.Click(retry);
        _game.Advance(0.3);
        // About 1.1 seconds after the first click the failed retry is over: the button works again
        // and the popup is still open.
        Assert.Equal((1, true, false), (Taps, retry.Interactable, closed.IsCompleted));

        _connection.IsReachable = true;
        _game.Click(retry);
        _game.Advance(0.8);
        // Even with the internet back, the popup stays through the first 0.8 seconds; it then
        // closes with true within the next 0.5.
        Assert.False(closed.IsCompleted);
        Assert.True(_game.Await(closed, seconds: 0.5));
    }

    [Fact]
    public void ARetryOfAClosedPopupDoesNotTouchTheNextOne()
    {
        _connection.IsReachable = true;
        _game.Open(NavigationRoutes.ConnectionLostInternetPopup);
        _game.Click(_game.WaitFor<ConnectionErrorPopupView>().Button);
        var closings = 0;
        // Subscribed before the manual close, so that close is the one counted; a second would
        // come from the old retry.
        _game.Navigation.OnCloseWindowHandler += _ => closings++;

        _game.Navigation.TryToClose(NavigationRoutes.ConnectionLostInternetPopup);
        _game.Open(NavigationRoutes.ConnectionLostInternetPopup);
        // Two seconds outlast the retry begun in the first popup, so its late result would have
        // hit the reopened one by now.
        _game.Advance(2);

        Assert.Equal((1, 1), (Taps, closings));
        Assert.Equal(NavigationRoutes.ConnectionLostInternetPopup, _game.Navigation.GetCurrentWindow());
    }

    [Theory]
    [InlineData("norvane error message", "Unavailable", "norvane error message=Unavailable")]
    [InlineData("norvane error message", null, "")]
    [InlineData("", "Canceled", "")]
    public void AnErrorIsReportedOnlyWithBothItsNameAndItsMessage(string name, string? message, string values)
    {
        _game.Open(
            NavigationRoutes.ConnectionErrorPopup, new() { ["ParameterName"] = name, ["ErrorMessage"] = message });

        // The event is sent in every case; a missing name or message only leaves its values empty.
        var sent = Assert.Single(_game.Analytics.Named("connection error popup shown"));
        Assert.Equal(values, string.Concat(sent.Values.Select(value => $"{value.Key}={value.Value}")));
    }

    [Fact]
    public void SupportOpensAnEncodedMailLinkAndThePopupStays()
    {
        _game.Open(NavigationRoutes.ConnectionErrorPopup);
        var view = _game.WaitFor<ErrorPopupView>();

        _game.Click(view.Button);

        // A raw ampersand in the ID would start a new mail field, here a cc, so it must appear as
        // %26, the equals sign as %3D and the plus as %2B.
        Assert.Equal(
            "mailto:help@game.example?subject=Support%20User%20ID%20a%26cc%3Db%2Bc&body=User%20ID%20a%26cc%3Db%2Bc",
            Assert.Single(_game.OpenedUrls));
        Assert.Equal((1, false), (Taps, view.IsDestroyed));
    }

    [Fact]
    public void OnlyTheOpenPopupHearsACloseRequestAndOnlyItsOwn()
    {
        var requests = _game.Resolve<IWindowEventManager>();
        _game.Open(NavigationRoutes.ConnectionErrorPopup);
        // Opening and closing once first would leave a stale listener behind if the popup did not
        // stop listening when it closes.
        _game.Navigation.TryToClose(NavigationRoutes.ConnectionErrorPopup);
        var closed = _game.Navigation.NavigateAndWaitForClose<bool?>(NavigationRoutes.ConnectionErrorPopup);
        _game.Advance(0.5);

        // A request for another route neither closes this popup nor plays its tap.
        requests.Close(NavigationRoutes.LevelLoadingPopup);
        Assert.Equal((0, false), (Taps, closed.IsCompleted));

        requests.Close(NavigationRoutes.ConnectionErrorPopup);
        // The repeated request comes while or after the popup closes and must not add a second
        // tap.
        requests.Close(NavigationRoutes.ConnectionErrorPopup);
        // The nullable type tells an explicit false from no response: Assert.False fails on null.
        Assert.False(_game.Await(closed));
        Assert.Equal(1, Taps);
    }

    private sealed class Connection : IInternetConnectionChecker
    {
        public bool IsReachable { get; set; }

        public Action<bool>? InternetStateChanged { get; set; }

        /// <summary>
        /// Answers at once from the switch, so any delay seen in the tests comes from the popup
        /// itself.
        /// </summary>
        public Task<bool> CheckInternetConnectionAsync(CancellationToken cancellationToken = default) =>
            Task.FromResult(IsReachable);
    }
}
