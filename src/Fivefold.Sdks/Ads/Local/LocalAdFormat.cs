/*
 * Plays the request side of an ad network. Load starts one delayed Answer, which ends either in
 * LoadFailed or in OnFilled and then Loaded. Subclasses keep the ad in OnFilled, and call the two
 * Report methods when their view is clicked or comes into view.
 */
using Fivefold.Engine;
using Fivefold.Engine.Frames;

namespace Fivefold.Sdks.Ads.Local;

/// <summary>The loading of test ads, which both formats share.</summary>
internal abstract class LocalAdFormat(GameEngine engine, LocalAdSettings settings, string format, double revenue)
    : IAdFormat
{
    private const int LatencyMillis = 200;

    private bool _isLoading;
    private int _served;

    public event Action<AdInfo>? Loaded;

    public event Action<AdError>? LoadFailed;

    public event Action<AdInfo>? Clicked;

    public event Action<AdInfo>? RevenuePaid;

    protected GameEngine Engine => engine;

    /// <summary>Asks for an ad, unless a request is under way.</summary>
    public void Load(string adUnitId)
    {
        if (!_isLoading)
        {
            _isLoading = true;
            Answer(adUnitId).Forget();
        }
    }

    protected abstract void OnFilled(AdInfo ad);

    protected void ReportClick(AdInfo ad) => Clicked?.Invoke(ad);

    /// <summary>
    /// Posted, so that a subclass can call this from inside Show without RevenuePaid running before
    /// Show returns.
    /// </summary>
    protected void ReportImpression(AdInfo ad) => engine.Frames.Post(() => RevenuePaid?.Invoke(ad));

    private async Task Answer(string adUnitId)
    {
        await engine.Frames.Delay(TimeSpan.FromMilliseconds(LatencyMillis));
        // Cleared before the callbacks, so that a handler may call Load again at once.
        _isLoading = false;
        if (!settings.ServeTestAds)
        {
            LoadFailed?.Invoke(new AdError(AdErrorCode.NoFill, "No ad is available."));
            return;
        }

        var waterfall = new WaterfallInfo("Default", "Control", LatencyMillis);
        var ad = new AdInfo(adUnitId, format, "Local", "", revenue, $"test-{++_served}", waterfall);
        // The subclass stores the ad first, so a Loaded handler can already show it.
        OnFilled(ad);
        Loaded?.Invoke(ad);
    }
}
