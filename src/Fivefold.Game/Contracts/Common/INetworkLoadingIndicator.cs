using Fivefold.Game.Contracts.Routing;

namespace Fivefold.Game.Contracts.Common;

/// <summary>One loading overlay, shown while any requester is still waiting.</summary>
public interface INetworkLoadingIndicator
{
    /// <summary>Shows the overlay until the requester completes, fails or cancels the returned source.</summary>
    TaskCompletionSource RequestLoadingShowing(string reason, PopupLayer popupLayer = PopupLayer.Normal);

    /// <inheritdoc cref="RequestLoadingShowing(string, PopupLayer)"/>
    TaskCompletionSource<T> RequestLoadingShowing<T>(string reason, PopupLayer popupLayer = PopupLayer.Normal);
}
