/*
 * Keeps one test banner on screen and replaces its ad at intervals. Load leads to OnFilled, which
 * swaps the view and applies the last wish to show or hide. SetWanted is the one place that
 * changes visibility and reports payment, so Show, Hide and a new fill all pass through it.
 */
using Fivefold.Engine;
using Fivefold.Engine.Frames;
using Fivefold.Engine.Nodes;

namespace Fivefold.Sdks.Ads.Local;

/// <summary>The test banner. Each ad pays once, when it first comes into view.</summary>
internal sealed class LocalBanner(GameEngine engine, LocalAdSettings settings)
    : LocalAdFormat(engine, settings, AdFormats.Banner, revenue: 0.0005), IBannerAds
{
    private const float RefreshSeconds = 30;

    private CancellationTokenSource? _refresh;
    private Node? _view;
    private AdInfo? _ad;
    private bool _isPaid;
    private bool _isWanted;

    public void Create(string adUnitId, BannerPosition position)
    {
        // The ad arrives later, so Show only records the wish here and OnFilled carries it out.
        Load(adUnitId);
        Show(adUnitId);
        StartAutoRefresh(adUnitId);
    }

    public void Show(string adUnitId) => SetWanted(true);

    public void Hide(string adUnitId) => SetWanted(false);

    public void StartAutoRefresh(string adUnitId)
    {
        if (_refresh is null)
        {
            _refresh = new CancellationTokenSource();
            Refresh(adUnitId, _refresh.Token).Forget();
        }
    }

    public void StopAutoRefresh(string adUnitId)
    {
        _refresh?.Cancel();
        // Forgetting the source lets StartAutoRefresh begin a new loop; while one is set, a second
        // start does nothing.
        _refresh = null;
    }

    /// <summary>There is nothing to tune: the refresh always stops at once.</summary>
    public void SetExtraParameter(string adUnitId, string key, string value)
    {
    }

    protected override void OnFilled(AdInfo ad)
    {
        (_ad, _isPaid) = (ad, false);
        _view?.Destroy();
        _view = Engine.Scenes.Keep(TestAdViews.Banner(ad, () => ReportClick(ad)));
        // A new view must take over the current wish. An ad filled while hidden stays unpaid until
        // Show, and never pays if another replaces it first.
        SetWanted(_isWanted);
    }

    private void SetWanted(bool isWanted)
    {
        _isWanted = isWanted;
        _view?.Active = isWanted;
        if (isWanted && !_isPaid && _ad is not null)
        {
            _isPaid = true;
            ReportImpression(_ad);
        }
    }

    private async Task Refresh(string adUnitId, CancellationToken token)
    {
        while (true)
        {
            // The wait comes first, because Create has already asked for an ad.
            await Engine.Frames.Delay(RefreshSeconds, token);
            Load(adUnitId);
        }
    }
}
