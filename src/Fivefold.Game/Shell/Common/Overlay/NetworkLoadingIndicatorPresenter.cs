using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Helpers;

namespace Fivefold.Game.Shell.Common.Overlay;

/// <summary>Counts the overlay's requesters. The overlay is no route, so it never enters the history.</summary>
public sealed class NetworkLoadingIndicatorPresenter(IPopupsViewsSpawner spawner, IAnalytics analytics)
    : INetworkLoadingIndicator
{
    private readonly List<Task> _sources = [];
    private NetworkLoadingIndicatorView? _popupView;
    private bool _isProcess;

    /// <summary>The overlay reports nothing to it.</summary>
    public IAnalytics Analytics => analytics;

    /// <summary>The reason of the request that brought the overlay up; null while it is hidden.</summary>
    public string? LoadingReason { get; private set; }

    public TaskCompletionSource RequestLoadingShowing(string reason, PopupLayer popupLayer = PopupLayer.Normal)
    {
        var source = new TaskCompletionSource();
        TaskHelpers.Run(Track(source.Task, reason, popupLayer));
        return source;
    }

    public TaskCompletionSource<T> RequestLoadingShowing<T>(string reason, PopupLayer popupLayer = PopupLayer.Normal)
    {
        var source = new TaskCompletionSource<T>();
        TaskHelpers.Run(Track(source.Task, reason, popupLayer));
        return source;
    }

    private async Task Track(Task source, string reason, PopupLayer popupLayer)
    {
        _sources.Add(source);
        try
        {
            // The source stays counted until the view exists, so that the close cannot miss it.
            await Show(reason, popupLayer);

            // How the work ended is the requester's business.
            await source.ConfigureAwait(
                ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        }
        finally
        {
            _sources.Remove(source);
            if (_sources.Count == 0)
            {
                Hide();
            }
        }
    }

    private async Task Show(string reason, PopupLayer popupLayer)
    {
        if (_popupView is { IsDestroyed: false } || _isProcess)
        {
            return;
        }

        _isProcess = true;
        LoadingReason = reason;
        try
        {
            _popupView = await spawner.InstantiatePopupAtTop<NetworkLoadingIndicatorView>(
                NetworkLoadingIndicatorView.TemplateKey, popupLayer);
        }
        finally
        {
            _isProcess = false;
        }
    }

    private void Hide()
    {
        _popupView?.Destroy();
        _popupView = null;
        LoadingReason = null;
    }
}
