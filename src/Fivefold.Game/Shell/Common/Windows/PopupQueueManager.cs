using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Routing;

namespace Fivefold.Game.Shell.Common.Windows;

/// <summary>Opens each queued popup when the one before it has closed.</summary>
public sealed class PopupQueueManager(INavigation navigation) : IPopupQueueManager
{
    private readonly Queue<Route> _queue = [];

    // The first options given for a route stay for the rest of the run.
    private readonly Dictionary<Route, WindowOptions> _options = [];
    private bool _isPopupOpen;

    public bool IsQueueEmpty => _queue.Count == 0 && !_isPopupOpen;

    public async Task EnqueuePopup(Route route, WindowOptions? options = null)
    {
        if (_queue.Contains(route))
        {
            return;
        }

        if (options is not null)
        {
            _options.TryAdd(route, options);
        }

        _queue.Enqueue(route);
        while (!_isPopupOpen && _queue.TryDequeue(out var next))
        {
            _isPopupOpen = true;
            await navigation.NavigateAndWaitForClose(next, _options.GetValueOrDefault(next)?.Parameters);
            _isPopupOpen = false;
        }
    }
}
