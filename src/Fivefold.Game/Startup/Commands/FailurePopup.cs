using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Routing;

namespace Fivefold.Game.Startup.Commands;

/// <summary>
/// The popup of one wait for a service that keeps trying. It opens at most once, and never after the success: the
/// error popup has no close button, so a late one would stay for good.
/// </summary>
internal sealed class FailurePopup(INavigation navigation)
{
    private Route? _shown;
    private bool _isDismissed;

    public void ShowError() => Show(NavigationRoutes.ConnectionErrorPopup, null);

    /// <summary>Opens the error popup, which reports the message to analytics under the given name.</summary>
    public void ShowError(string parameterName, string message) => Show(
        NavigationRoutes.ConnectionErrorPopup,
        new() { [NavigationParams.ErrorMessage] = message, [NavigationParams.ParameterName] = parameterName });

    public void ShowLostInternet() => Show(NavigationRoutes.ConnectionLostInternetPopup, null);

    /// <summary>The wait is over.</summary>
    public void Dismiss()
    {
        _isDismissed = true;
        if (_shown is not null)
        {
            navigation.TryToClose(_shown);
        }
    }

    private void Show(Route route, Dictionary<string, object?>? parameters)
    {
        if (_shown is null && !_isDismissed)
        {
            _shown = route;
            navigation.Navigate(route, parameters, popupLayer: PopupLayer.Top).Forget();
        }
    }
}
