namespace Fivefold.Sdks.Ads;

/// <summary>The ad-mediation service. It calls back on the main thread, never inside a call to it.</summary>
public interface IAdSdk
{
    event Action? Initialized;

    IBannerAds Banner { get; }

    IInterstitialAds Interstitial { get; }

    void SetSdkKey(string sdkKey);

    void SetUserId(string userId);

    /// <summary>Begins the start-up, whose end is <see cref="Initialized"/>.</summary>
    void InitializeSdk();

    void SetCreativeDebuggerEnabled(bool enabled);

    void SetHasUserConsent(bool hasUserConsent);

    void SetDoNotSell(bool doNotSell);

    void SetIsAgeRestrictedUser(bool isAgeRestricted);

    void SetMuted(bool muted);

    void ShowMediationDebugger();
}
