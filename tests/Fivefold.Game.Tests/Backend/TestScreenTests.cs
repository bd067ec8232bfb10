/*
 * Drives the backend test screen of a headless game as a player would, by its buttons, and reads
 * the answers from the screen's response text. OpenScreen starts a game and opens the scene, Press
 * clicks a button by its caption and returns the text that is then shown, and Screen finds the
 * component again for each use. The tests compare that text with what the simulated services, a
 * failing network, an expired session or the Android bridge make of the same buttons. Most buttons
 * need a session, so the sign-in comes first wherever the backend is asked.
 */
using Fivefold.Engine.Platform;
using Fivefold.Game.Backend.TestScreen;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Sdks.Android;
using Fivefold.Testing;
using Fivefold.Testing.Network;

namespace Fivefold.Game.Tests.Backend;

public sealed class TestScreenTests
{
    [Fact]
    public void TheButtonsShowWhatTheBackendAnswers()
    {
        // The clock handed to the services is moved on by two days before the game starts, so the
        // 2026-03-16 expected below as creation date and server time is the services' own time.
        var serverClock = new SteppedClock();
        serverClock.Advance(TimeSpan.FromDays(2));
        using var game = OpenScreen(new GameOptions { Services = new() { Time = serverClock } });

        var status = Press(game, "Sign in");
        Assert.Equal(
            $"Norvane auth status: True. UserId: {game.Resolve<INorvaneAuthManager>().UserId}. "
                + "UserCreationDate: 2026-03-16. IsNewlyCreated : True",
            status);
        Assert.Matches(@"^Session expiration in: \d\d:\d\d:\d\d$", Screen(game).SessionTimerText.Text);
        Assert.Equal("Session refreshed!", Press(game, "Refresh session"));
        Assert.Equal("pong", Press(game, "Ping"));
        Assert.Equal("Hello!", Press(game, "Echo"));
        Assert.Equal("Server time: 2026-03-16 12:00:00Z", Press(game, "Server time"));
        Assert.StartsWith("""App config: { "key": "AppConfig",""", Press(game, "App config"));
        Assert.Equal("Custom properties: [ ]", Press(game, "Custom properties"));
        Assert.Equal("No states found!", Press(game, "Get a state"));

        // The state is saved through the storage, past the screen, so the same button that has
        // just answered "No states found!" must now fetch it from the backend.
        var states = new Dictionary<string, string> { ["a"] = "b" };
        game.Await(game.Resolve<INorvaneStateStorage>().SaveMyStatesAsync(states));
        Assert.StartsWith("""List of states: [ { "key": "a",""", Press(game, "List states"));
        Assert.Equal("State with key: a has value: b", Press(game, "Get a state"));

        Press(game, "Clear preferences");
        // The text of this button is not compared; what counts is that the key is gone from the
        // engine's preferences.
        Assert.False(game.Engine.Preferences.HasKey("InstallID"));
    }

    [Fact]
    public void AFailureIsNeverShownAsASuccess()
    {
        using var game = OpenScreen(new GameOptions());
        game.Log.ExpectError("HTTP status code: 503");
        Press(game, "Sign in");
        // The fault is set after the sign-in, so the calls below fail although a session exists.
        // Set earlier, it would make the sign-in fail instead.
        game.Network.Fail("norvane.protocol", Fault.Unavailable);

        Assert.Equal("Session refresh failed!", Press(game, "Refresh session"));
        Assert.Equal("Server time is not available!", Press(game, "Server time"));
        Assert.Equal("Server time is not available!", Press(game, "List states"));
        Assert.Contains("HTTP status code: 503", Press(game, "Ping"));
    }

    [Fact]
    public void AnExpiryShowsTheNewSignInUntilTheScreenIsGone()
    {
        using var game = OpenScreen(new GameOptions());
        Press(game, "Sign in");
        // The reference is kept because the loop destroys the screen and still reads its text
        // afterwards.
        var screen = Screen(game);

        foreach (var isOpen in new[] { true, false })
        {
            // Clearing the text first keeps the status of an earlier sign-in from passing for a
            // new one. Two days outlast the session: with the screen open the new status appears,
            // and in the second pass, after Destroy, the text has to stay empty.
            screen.ResponseText.Text = "";
            game.Clock.Advance(TimeSpan.FromDays(2));
            game.Advance(1.1);
            Assert.Equal(isOpen, screen.ResponseText.Text.StartsWith("Norvane auth status: True."));
            screen.Destroy();
        }

        // One sign-in by the button and one for each of the two expiries. The session is thus
        // renewed without the screen too, which just no longer shows it.
        Assert.Equal(3, game.Network.CallsTo("AuthV1Service/Authenticate").Count);
    }

    [Fact]
    public void SharedPreferencesWorkOnAndroidOnly()
    {
        const string Pair = "testBackupKey : testValue12-3467%$#";
        const string Nothing = "No value found for key: testBackupKey";
        // The second read comes after the delete and proves it: on Android it finds nothing where
        // the first read found the pair.
        string[] captions = ["Write Android key", "Read Android key", "Delete Android key", "Read Android key"];
        using (var desktop = OpenScreen(new GameOptions()))
        {
            Assert.Equal(["", Nothing, Nothing, Nothing], captions.Select(caption => Press(desktop, caption)).ToList());
        }

        // Declared outside the block because the handles are counted after the game is disposed,
        // when none may be left open.
        SimulatedAndroidBridge device;
        using (var phone = OpenScreen(new GameOptions { Device = facts => facts.Platform = PlatformKind.Android }))
        {
            device = phone.Resolve<SimulatedAndroidBridge>();
            var preferences = phone.Resolve<IAndroidSharedPrefsWrapper>();
            // This value has the same key name as the one the buttons write and delete. That it is
            // still "kept" afterwards shows that the buttons do not touch the backup entry.
            Assert.True(preferences.WriteBackupKey("testBackupKey", "kept"));

            Assert.Equal(
                [
                    $"Value written to sharedPrefs: {Pair}",
                    $"Value from sharedPrefs: {Pair}",
                    "Value deleted from sharedPrefs: testBackupKey",
                    Nothing,
                ],
                captions.Select(caption => Press(phone, caption)).ToList());
            Assert.Equal("kept", preferences.ReadBackupKey("testBackupKey"));
            Assert.True(preferences.DeleteBackupKey("testBackupKey"));
            Assert.Null(preferences.ReadBackupKey("testBackupKey"));
        }

        Assert.Equal(0, device.OpenHandles);
    }

    private static HeadlessGame OpenScreen(GameOptions options)
    {
        var game = new HeadlessGame(options);
        game.Open(NavigationRoutes.NorvaneScene);
        game.Advance(0.6);
        return game;
    }

    private static NorvaneApiExample Screen(HeadlessGame game) => game.Find<NorvaneApiExample>()!;

    /// <summary>
    /// Single throws when no button or more than one has the caption. The result is whatever text
    /// is on the screen after two steps, so a button that writes nothing returns the earlier text,
    /// as "Write Android key" returns "" on the desktop.
    /// </summary>
    private static string Press(HeadlessGame game, string caption)
    {
        game.Click(Screen(game).Buttons.Single(button => button.Text == caption));
        game.Step(2);
        return Screen(game).ResponseText.Text;
    }
}
