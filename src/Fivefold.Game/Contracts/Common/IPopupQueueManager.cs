using Fivefold.Game.Contracts.Routing;

namespace Fivefold.Game.Contracts.Common;

/// <summary>Opens popups one after another.</summary>
public interface IPopupQueueManager
{
    /// <summary>True when no popup is waiting and the last one has closed.</summary>
    bool IsQueueEmpty { get; }

    /// <summary>Queues a route. The call that finds the queue idle waits until it has been worked off.</summary>
    Task EnqueuePopup(Route route, WindowOptions? options = null);
}

/// <summary>What a queued popup is opened with.</summary>
public sealed record WindowOptions(Dictionary<string, object?>? Parameters = null);
