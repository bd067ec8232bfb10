/*
 * Passes a request to close a route on to the listeners of OnClose, and closes nothing itself.
 */
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Routing;

namespace Fivefold.Game.Shell.Common.Windows;

/// <inheritdoc/>
public sealed class WindowEventManager : IWindowEventManager
{
    public event Action<Route>? OnClose;

    public void Close(Route route) => OnClose?.Invoke(route);
}
