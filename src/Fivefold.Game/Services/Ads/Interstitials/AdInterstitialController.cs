/*
 * Runs the cycle of loading, showing and reloading one interstitial. OnSdkInitialized starts the
 * first load; TryShow shows a ready ad or starts a load and answers false; OnHidden reports the
 * duration and loads the next ad. The awaitable ShowInterstitial hands out a task that OnHidden
 * completes with true and OnDisplayFailed with false. TryShow stores the source, placement and
 * start time of a show in fields, because the SDK events arrive later.
 */
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Services.Ads.Mediation;
using Fivefold.Game.Services.Ads.Preparation;
using Fivefold.Game.Services.Ads.Waterfalls;
using Fivefold.Sdks.Ads;

namespace Fivefold.Game.Services.Ads.Interstitials;

/// <summary>Keeps one interstitial loaded and shows it on request. A failed load waits for the next show.</summary>
public sealed class AdInterstitialController(
    IAdSdk sdk,
    AdSettings settings,
    AdvertisementPrepareService preparation,
    IAdConfigurationServiceWrapper waterfalls,
    InterstitialAnalytics analytics,
    InterstitialHistory history,
    TimeProvider clock) : IAdInterstitialController, IInitializable, IDisposable
{
    /// <summary>
    /// Gates both showing and loading; only OnSdkInitialized sets it.
    /// </summary>
    private bool _isInitialized;
    /// <summary>
    /// Belongs to the caller who awaits the close of an ad; null when nobody has asked to wait.
    /// </summary>
    private TaskCompletionSource<bool>? _adsCompletionSource;
    /// <summary>
    /// Taken when the show is requested, not when the ad appears, so the reported duration includes
    /// the opening.
    /// </summary>
    private DateTimeOffset _adsStartTime;
    private string _currentInterstitialPlacement = "";

    public event Action<AdInfo>? OnImpressionRevenue;

    public DateTime LastInterstitialShowTime => history.LastShowTime;

    private IInterstitialAds Ads => sdk.Interstitial;

    private string Unit => settings.InterstitialAdUnitId;

    public void Initialize()
    {
        sdk.Initialized += OnSdkInitialized;
        Ads.Loaded += OnLoaded;
        Ads.LoadFailed += OnLoadFailed;
        Ads.Displayed += OnDisplayed;
        Ads.Clicked += OnClicked;
        Ads.Hidden += OnHidden;
        Ads.DisplayFailed += OnDisplayFailed;
        Ads.RevenuePaid += OnRevenuePaid;
        history.Restore();
    }

    public void Dispose()
    {
        sdk.Initialized -= OnSdkInitialized;
        Ads.Loaded -= OnLoaded;
        Ads.LoadFailed -= OnLoadFailed;
        Ads.Displayed -= OnDisplayed;
        Ads.Clicked -= OnClicked;
        Ads.Hidden -= OnHidden;
        Ads.DisplayFailed -= OnDisplayFailed;
        Ads.RevenuePaid -= OnRevenuePaid;
        preparation.OnInterstitialPrepared -= Load;
    }

    public void ShowInterstitial()
    {
        AdLog.Info("Trying to show interstitial...");
        // Without a source nobody waits for the close, so the result is ignored.
        TryShow(null, null, "AppLovin isInterstitialReady - False. Trying to load...");
    }

    public Task<bool> ShowInterstitial(string placementName)
    {
        AdLog.Info($"Show inter: {placementName}");
        var closed = new TaskCompletionSource<bool>();
        // If nothing was shown, no event will ever complete the source, so the caller gets a
        // finished false at once instead of a task that hangs.
        return TryShow(placementName, closed, "IsInterstitialReady - False") ? closed.Task : Task.FromResult(false);
    }

    private static void OnClicked(AdInfo ad) => AdLog.Info($"Interstitial has been clicked : {AdLog.Describe(ad)}");

    private bool TryShow(string? placement, TaskCompletionSource<bool>? closed, string notReadyMessage)
    {
        if (!_isInitialized)
        {
            AdLog.Warning(AdLog.CannotShow);
            return false;
        }

        var shown = false;
        AdLog.Guard("showing interstitial", () =>
        {
            if (!Ads.IsReady(Unit))
            {
                // This is also where loading resumes after a failed load, since OnLoadFailed
                // starts none. The ad it brings serves a later request, not this one.
                Load();
                AdLog.Info(notReadyMessage);
                return;
            }

            // The three fields are filled before Ads.Show, so that an event raised during that
            // call already finds them. A show without its own source keeps the one held.
            _adsCompletionSource = closed ?? _adsCompletionSource;
            _currentInterstitialPlacement = placement ?? "";
            _adsStartTime = clock.GetUtcNow();
            Ads.Show(Unit, placement);
            // Reached only after Ads.Show has returned, so an ad that is not ready leaves the
            // answer false.
            shown = true;
        });
        return shown;
    }

    private void Load() => AdLog.Guard("loading interstitial", () =>
    {
        if (!_isInitialized)
        {
            AdLog.Warning("Cant load ads because SDK not initialized yet !");
        }
        else if (!Ads.IsReady(Unit))
        {
            AdLog.Info("Starting the process of loading AppLovin interstitial ad...");
            sdk.SetMuted(true);
            Ads.Load(Unit);
        }
    });

    private void OnSdkInitialized()
    {
        _isInitialized = true;
        Load();
    }

    private void OnLoaded(AdInfo ad)
    {
        AdLog.Info($"Interstitial ad is ready to show : {AdLog.Describe(ad)}");
        waterfalls.Record(AdServiceType.Interstitial, ad);
    }

    private void OnLoadFailed(AdError error)
    {
        analytics.ReportFailure(error);
        AdLog.Warning($"Interstitial load failed! Error : {error.Code} {error.Message}");
        // Forgets the waterfall of the last loaded ad. Loading again from here could loop without
        // pause while there is no network.
        waterfalls.Clear(AdServiceType.Interstitial);
    }

    private void OnDisplayed(AdInfo ad)
    {
        AdLog.Info($"Interstitial start display ad : {AdLog.Describe(ad)}");
        analytics.SendStarted(ad.Placement);
    }

    private void OnHidden(AdInfo ad)
    {
        // The Try form tolerates a source that a failed display has already completed.
        _adsCompletionSource?.TrySetResult(true);
        history.RecordClosed();
        _adsCompletionSource = null;

        // A show requested at 12:00:00 and closed at 12:00:31.5 gives 31.5.
        var seconds = (clock.GetUtcNow() - _adsStartTime).TotalSeconds;
        analytics.SendEnded(_currentInterstitialPlacement, seconds);
        AdLog.Info("Interstitial has been closed!");
        AdLog.Info($"Ads duration for {_currentInterstitialPlacement} was {seconds}");
        // The closed ad is used up, so the next one is fetched now to be ready by the next
        // request.
        Load();
        history.CountWatched();
    }

    private void OnDisplayFailed(AdError error)
    {
        analytics.ReportFailure(error);
        AdLog.Warning($"Interstitial ad failed to display! Error : {error.Code} {error.Message}");
        // Frees the waiting caller with false, as an ad that never opened is not expected to
        // report a close.
        _adsCompletionSource?.TrySetResult(false);
        Load();
    }

    private void OnRevenuePaid(AdInfo ad)
    {
        // Listeners are told before the revenue goes to analytics.
        OnImpressionRevenue?.Invoke(ad);
        AdLog.Info($"Interstitial revenue paid : {AdLog.Describe(ad)}");
        analytics.SendRevenue(ad);
    }
}
