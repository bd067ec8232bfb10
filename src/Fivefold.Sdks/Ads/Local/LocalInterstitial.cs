/*
 * Holds at most one loaded ad and shows it full screen. OnFilled stores it, Show uses it up, and
 * the view's destruction leads to Hidden. The callbacks of Show are posted, so they arrive after
 * it has returned.
 */
using Fivefold.Engine;
using Fivefold.Engine.Nodes;

namespace Fivefold.Sdks.Ads.Local;

/// <summary>The full-screen test ad.</summary>
internal sealed class LocalInterstitial(GameEngine engine, LocalAdSettings settings)
    : LocalAdFormat(engine, settings, AdFormats.Interstitial, revenue: 0.01), IInterstitialAds
{
    private AdInfo? _ready;
    private Node? _view;

    public event Action<AdInfo>? Displayed;

    public event Action<AdError>? DisplayFailed;

    public event Action<AdInfo>? Hidden;

    /// <summary>
    /// A loaded ad does not count as ready while another is on screen, even though Load may fill
    /// the next one meanwhile.
    /// </summary>
    public bool IsReady(string adUnitId) => _ready?.AdUnitIdentifier == adUnitId && !_view.Exists();

    public void Show(string adUnitId, string? placement = null)
    {
        if (_ready is null || !IsReady(adUnitId))
        {
            // The view is checked first, since an ad on screen is the reason to report even when
            // none is loaded.
            var error = _view.Exists()
                ? new AdError(AdErrorCode.AdAlreadyShowing, "Another ad is showing.")
                : new AdError(AdErrorCode.AdNotReady, "No ad has been loaded.");
            Engine.Frames.Post(() => DisplayFailed?.Invoke(error));
            return;
        }

        var ad = _ready with { Placement = placement ?? "" };
        // Each fill is good for one show; the next needs another Load.
        _ready = null;
        _view = Engine.Scenes.Keep(TestAdViews.Interstitial(ad, () => ReportClick(ad)));
        Engine.Frames.Post(() => Displayed?.Invoke(ad));
        ReportImpression(ad);

        // Tied to the view's end and not to its button, so that no way of losing the view leaves a caller waiting.
        _view.Destroyed += () => Engine.Frames.Post(() => Hidden?.Invoke(ad));
    }

    protected override void OnFilled(AdInfo ad) => _ready = ad;
}
