using Fivefold.Game.Contracts.Routing;

namespace Fivefold.Game.Contracts.Common;

/// <summary>Relays close requests from services to the presenters that listen for their route.</summary>
public interface IWindowEventManager
{
    event Action<Route>? OnClose;

    void Close(Route route);
}
