/*
 * Sets up the ad SDK and passes privacy flags on to it. Initialize has to run first, because the
 * flag setters all go through PassFlag, which refuses to call the SDK before then.
 */
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Sdks.Ads;

namespace Fivefold.Game.Services.Ads.Mediation;

/// <inheritdoc />
public sealed class AppLovinAds(IAdSdk sdk, AdSettings settings, IUserProfile profile, IDebugMode debugMode)
    : IAdvertisement
{
    private bool _isInitialized;

    public void Initialize()
    {
        AdLog.Info("AppLovin initialization");
        // The key and the user id are handed over before InitializeSdk, and a missing user id
        // becomes empty text.
        sdk.SetSdkKey(settings.SdkKey);
        sdk.SetUserId(profile.UserId ?? "");
        AdLog.Info($"SetUserId: {profile.UserId}");
        AdLog.Info("InitializeSdk");
        sdk.InitializeSdk();
        sdk.SetCreativeDebuggerEnabled(debugMode.SometimeWasStartedFromDebugDeeplink());
        _isInitialized = true;
    }

    public void SetUserTestStatus(bool isTestUser)
    {
    }

    public void SetHasUserConsent(bool hasUserConsent) => PassFlag(sdk.SetHasUserConsent, hasUserConsent);

    public void SetIsDoNotSell(bool isDoNotSell) => PassFlag(sdk.SetDoNotSell, isDoNotSell);

    public void SetIsAgeRestrictedUser(bool isAgeRestrictedUser) =>
        PassFlag(sdk.SetIsAgeRestrictedUser, isAgeRestrictedUser);

    public void ShowMediationDebugger() => sdk.ShowMediationDebugger();

    /// <summary>
    /// A flag that arrives before Initialize is logged as an error and dropped, not kept for later,
    /// so the caller has to set it again afterwards.
    /// </summary>
    private void PassFlag(Action<bool> set, bool value)
    {
        if (!_isInitialized)
        {
            AdLog.Error("AppLovin is not initialized");
            return;
        }

        set(value);
    }
}
