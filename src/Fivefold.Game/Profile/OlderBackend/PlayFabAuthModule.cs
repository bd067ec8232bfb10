using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Core.Helpers;
using Fivefold.Sdks.Android;
using Fivefold.Sdks.PlayFab;

namespace Fivefold.Game.Profile.OlderBackend;

/// <summary>Logs in to the older backend under the device's identifier, and keeps trying until that works.</summary>
public sealed class PlayFabAuthModule(
    IDebugMode debugMode,
    INavigation navigation,
    IPlayFabClientAPI playFab,
    PlayFabSettings settings,
    IAndroidBridge android,
    RequestTimeTracker requestTimes,
    GameEngine engine)
{
    private const string EnvironmentKey = "environment";
    private const string LoginIdKey = "LoginId";
    private const int LoginRetryTime = 2;

    private bool _authProcessing;

    /// <summary>Raised after each failed attempt, before the wait for the next.</summary>
    public event Action<PlayFabError>? OnLoginFailed;

    public event Action? OnLoginSuccess;

    public string? UserId => LoginStatus?.PlayFabId;

    public bool IsAuthorized => !string.IsNullOrEmpty(UserId);

    /// <summary>The custom id under which the login was made.</summary>
    public string? RequestedUserId => LoginStatus?.Request?.CustomId;

    /// <summary>Null until a login has succeeded.</summary>
    public LoginResult? LoginStatus { get; set; }

    /// <summary>Starts the login, unless it is under way or done.</summary>
    public void Initialize()
    {
        if (!IsAuthorized && !_authProcessing)
        {
            _authProcessing = true;
            TaskHelpers.Run(Login());
        }
    }

    /// <summary>Reads the player's user data; after a failure it shows the error popup and then tries again.</summary>
    public async Task<GetUserDataResult> GetUserDataAsync()
    {
        while (true)
        {
            try
            {
                return await playFab.GetUserData(new GetUserDataRequest(UserId));
            }
            catch (PlayFabException)
            {
                await navigation.NavigateAndWaitForClose(
                    NavigationRoutes.ConnectionErrorPopup,
                    new() { [NavigationParams.ErrorMessage] = "Canceled" },
                    popupLayer: PopupLayer.Top);
            }
        }
    }

    private async Task Login()
    {
        while (true)
        {
            playFab.TitleId = debugMode.GetDebugModeArgument(EnvironmentKey) ?? settings.ProdEnvironment;
            var loginRequestStartTime = requestTimes.Now;
            try
            {
                var request =
                    new LoginWithCustomIdRequest(GetDeviceId(), CreateAccount: true, GetUserAccountInfo: true);
                LoginSuccess(await playFab.LoginWithCustomId(request), loginRequestStartTime);
                return;
            }
            catch (PlayFabException failure)
            {
                FailHandler(failure.Error);
            }
            catch (AndroidBridgeException failure)
            {
                // Start-up waits for one of the two events, so this too must be told as a failed attempt.
                FailHandler(new PlayFabError(PlayFabErrorCode.Unknown, failure.Message));
            }

            await engine.Frames.Delay(LoginRetryTime);
        }
    }

    private string GetDeviceId() =>
        debugMode.GetDebugModeArgument(LoginIdKey) is { Length: > 0 } loginId
            ? loginId
            : DeviceIdProvider.GetDeviceUniqueIdentifier(engine.Device, android) ?? "";

    private void LoginSuccess(LoginResult result, DateTime started)
    {
        LoginStatus = result;
        _authProcessing = false;
        TaskHelpers.SafeInvoke(OnLoginSuccess);
        var seconds = requestTimes.CalculateRequestTimeSeconds(started, "PlayFabAuthModule.PlayFabLogin");
        Log.Info($"[PlayFab] Login success!\nRequest time: {seconds} s\nPlayFab id: {result.PlayFabId}");
    }

    private void FailHandler(PlayFabError error)
    {
        Log.Error($"[PlayFab] Login error: {error.ErrorMessage}");
        Log.Error($"[PlayFab] Will retry auth in {LoginRetryTime} seconds");
        TaskHelpers.SafeInvoke(OnLoginFailed, error);
    }
}
