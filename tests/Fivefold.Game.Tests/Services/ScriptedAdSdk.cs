/*
 * Stands in for the ad SDK and is its own interstitial, so a test can steer both through one
 * object. Initialization is announced at once, consent is recorded, and a shown ad ends only when
 * the test calls FailDisplay or sets Throws beforehand.
 */
using Fivefold.Engine;
using Fivefold.Sdks.Ads;
using Fivefold.Sdks.Ads.Local;

namespace Fivefold.Game.Tests.Services;

/// <summary>An ad SDK that remembers consent, and whose interstitial is always ready but never appears.</summary>
internal sealed class ScriptedAdSdk : IAdSdk, IInterstitialAds
{
    public event Action? Initialized;

    public event Action<AdError>? DisplayFailed;

    /// <summary>
    /// Empty accessors accept subscribers and forget them. No caller ever hears from these events
    /// that an ad was loaded, displayed or hidden.
    /// </summary>
    public event Action<AdInfo>? Loaded { add { } remove { } }

    public event Action<AdError>? LoadFailed { add { } remove { } }

    public event Action<AdInfo>? Clicked { add { } remove { } }

    public event Action<AdInfo>? RevenuePaid { add { } remove { } }

    public event Action<AdInfo>? Displayed { add { } remove { } }

    public event Action<AdInfo>? Hidden { add { } remove { } }

    public bool Throws { get; set; }

    public List<bool> Consents { get; } = [];

    /// <summary>
    /// Created on first use and then kept, because it needs a current engine, which may not exist
    /// yet when the test constructs this object.
    /// </summary>
    public IBannerAds Banner => field ??= new LocalAdSdk(GameEngine.Current, new LocalAdSettings()).Banner;

    public IInterstitialAds Interstitial => this;

    public void FailDisplay(string message) => DisplayFailed?.Invoke(new AdError(AdErrorCode.AdNotReady, message));

    /// <summary>
    /// Raised within the call, so a subscriber that arrives later misses it.
    /// </summary>
    public void InitializeSdk() => Initialized?.Invoke();

    public void SetHasUserConsent(bool hasUserConsent) => Consents.Add(hasUserConsent);

    public bool IsReady(string adUnitId) => true;

    /// <summary>
    /// Returns without raising an event, which leaves the caller waiting for FailDisplay. With
    /// Throws set, the caller gets the exception directly.
    /// </summary>
    public void Show(string adUnitId, string? placement = null)
    {
        if (Throws)
        {
            throw new InvalidOperationException("out of order");
        }
    }

    public void Load(string adUnitId) { }

    public void SetSdkKey(string sdkKey) { }

    public void SetUserId(string userId) { }

    public void SetCreativeDebuggerEnabled(bool enabled) { }

    public void SetDoNotSell(bool doNotSell) { }

    public void SetIsAgeRestrictedUser(bool isAgeRestricted) { }

    public void SetMuted(bool muted) { }

    public void ShowMediationDebugger() { }
}
