/*
 * Connects the buttons laid out by NorvaneApiExampleView to calls on the backend services and puts
 * the results on the card with Show. OnStart starts Subscribe, which pairs buttons with handlers
 * by position and also signs in whenever the session handler raises OnReauthenticate. Handlers
 * that must wait are tasks started with Forget, so a click does not wait for the answer and the
 * card holds whichever result came last. A sign-in also starts the countdown that writes to the
 * session timer.
 */
using System.Globalization;
using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Backend.Calls;
using Fivefold.Game.Backend.Sessions;
using Fivefold.Game.Backend.Storage;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Sdks.DebugPanel;
using Norvane.Protocol.Functional.Statestorage.V1;

namespace Fivefold.Game.Backend.TestScreen;

/// <summary>A screen for trying the backend client by hand. Nothing that a player can do opens it.</summary>
public sealed class NorvaneApiExample(
    INorvaneUserProperties userProperties,
    INorvaneAuthManager authManager,
    IAppConfigProvider appConfigProvider,
    INorvaneSessionExpirationHandler sessionExpirationHandler,
    IServerDateTimeProvider serverDateTimeProvider,
    INorvaneStateStorage stateStorage,
    IAndroidSharedPrefsWrapper androidSharedPrefs,
    NorvaneClientAPI api,
    IDebugPanel debugPanel,
    GameEngine engine) : NorvaneApiExampleView
{
    /// <summary>
    /// Goes to the plain preference methods, not to the backup ones, whatever its text suggests.
    /// </summary>
    private const string TestKey = "testBackupKey";
    private const string TestValue = "testValue12-3467%$#";
    private const float DebugPanelStartSeconds = 0.5f;

    protected override void OnStart()
    {
        Log.Info("Injection successfully done!");
        this.StartRoutine(Subscribe);
    }

    /// <summary>
    /// OnSignIn is a named method so that this removal finds the same delegate that Subscribe
    /// added; a lambda written again here would not match.
    /// </summary>
    protected override void OnDestroy() => sessionExpirationHandler.OnReauthenticate -= OnSignIn;

    /// <summary>
    /// On a handheld device the buttons get their handlers only after the debug panel has started
    /// and the delay has passed; clicks before that do nothing.
    /// </summary>
    private async Task Subscribe(CancellationToken token)
    {
        if (engine.Device.IsHandheld)
        {
            debugPanel.Start();
            await engine.Frames.Delay(DebugPanelStartSeconds, token);
        }

        // The order must match ButtonLooks in the base class. The null at index 4 belongs to the
        // button "Unused", which so gets no handler.
        Action?[] handlers =
        [
            OnSignIn,
            () => Refresh().Forget(),
            () => ShowAnswer(async () => (await api.Ping(new())).Pong).Forget(),
            () => ListStates().Forget(),
            null,
            () => GetRandomState().Forget(),
            () => ShowServerTime().Forget(),
            () => ShowAppConfig().Forget(),
            () => ShowAnswer(async () => (await api.Say(new())).GreetingMessage).Forget(),
            WritePreference,
            ReadPreference,
            DeletePreference,
            ClearPreferences,
            () => ShowCustomProperties().Forget(),
        ];
        // Zip stops at the shorter list without an error, so a button added without a handler
        // would stay silent. Both lists now have 14 entries.
        foreach (var (button, handler) in Buttons.Zip(handlers))
        {
            button.Clicked += handler;
        }

        sessionExpirationHandler.OnReauthenticate += OnSignIn;
    }

    private void OnSignIn() => SignIn().Forget();

    /// <summary>
    /// The status is shown whether or not the sign-in succeeded; IsAuthorized in the text tells
    /// which.
    /// </summary>
    private async Task SignIn()
    {
        await authManager.AuthenticateAsync();
        Show($"Norvane auth status: {authManager.IsAuthorized}. UserId: {authManager.UserId}. "
            + $"UserCreationDate: {authManager.UserCreationDate.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)}. "
            + $"IsNewlyCreated : {authManager.IsNewlyCreatedUser}");
        this.StartRoutine(CountDown);
    }

    private async Task CountDown(CancellationToken token)
    {
        // Leaves the timer label untouched while the countdown text is still empty.
        await engine.Frames.WaitUntil(() => sessionExpirationHandler.GetSessionExpirationCountDown.Length > 0, token);
        // The loop has no exit of its own and relies on the token given to the wait.
        while (true)
        {
            SessionTimerText.Text = $"Session expiration in: {sessionExpirationHandler.GetSessionExpirationCountDown}";
            await engine.Frames.Delay(1, token);
        }
    }

    private async Task Refresh() =>
        Show(await sessionExpirationHandler.RefreshSession() ? "Session refreshed!" : "Session refresh failed!");

    /// <summary>
    /// Takes a delegate rather than a started task, so that an exception thrown while the call is
    /// being made is caught here too. The card gets the message, and RpcExceptionHandler gets the
    /// whole exception.
    /// </summary>
    private async Task ShowAnswer(Func<Task<string>> call)
    {
        try
        {
            Show(await call());
        }
        catch (Exception error)
        {
            Show(error.Message);
            RpcExceptionHandler.PrintRpcExceptionDetails(error);
        }
    }

    /// <summary>
    /// Returns the states as well as showing them, so that GetRandomState can choose from the same
    /// answer.
    /// </summary>
    private async Task<IReadOnlyList<State>> ListStates()
    {
        var states = (await stateStorage.ListMyStatesAsync()).States;
        Show($"List of states: {states}");
        return states;
    }

    private async Task GetRandomState()
    {
        var states = await ListStates();
        // An empty list has no valid index to draw below.
        if (states.Count == 0)
        {
            Show("No states found!");
            return;
        }

        var key = states[engine.CosmeticRandom.Next(states.Count)].Key;
        // Replaces the list that ListStates has just put on the card.
        Show($"State with key: {key} has value: {(await stateStorage.GetMyStateAsync(key)).State.StringValue}");
    }

    private async Task ShowServerTime() =>
        Show(await serverDateTimeProvider.GetServerDateTime() is { } time
            ? $"Server time: {time:u}"
            : "Server time is not available!");

    private async Task ShowAppConfig() => Show($"App config: {(await appConfigProvider.GetAppConfig()).Config}");

    private async Task ShowCustomProperties() =>
        Show($"Custom properties: {(await userProperties.ListCustomUserPropertiesAsync()).Properties}");

    /// <summary>
    /// Off Android the write answers false, and the card keeps its previous text.
    /// </summary>
    private void WritePreference()
    {
        if (androidSharedPrefs.WriteKey(TestKey, TestValue))
        {
            Show($"Value written to sharedPrefs: {TestKey} : {TestValue}");
        }
    }

    /// <summary>
    /// Null and empty text both count as no value, so this is also the answer on other platforms.
    /// </summary>
    private void ReadPreference() =>
        Show(androidSharedPrefs.ReadKey(TestKey) is { Length: > 0 } value
            ? $"Value from sharedPrefs: {TestKey} : {value}"
            : $"No value found for key: {TestKey}");

    private void DeletePreference()
    {
        if (androidSharedPrefs.DeleteKey(TestKey))
        {
            Show($"Value deleted from sharedPrefs: {TestKey}");
        }
    }

    /// <summary>
    /// Goes to the engine's own preferences, not to the Android wrapper, and removes everything
    /// there rather than just TestKey.
    /// </summary>
    private void ClearPreferences()
    {
        engine.Preferences.DeleteAll();
        Show("All preferences deleted!");
    }
}
