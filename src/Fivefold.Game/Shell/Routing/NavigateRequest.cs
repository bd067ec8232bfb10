using Fivefold.Game.Contracts.Routing;

namespace Fivefold.Game.Shell.Routing;

/// <summary>One opening of a route. Requests compare by identity.</summary>
public sealed class NavigateRequest(
    Route route,
    Dictionary<string, object?>? parameters = null,
    bool releaseMemory = true,
    PopupLayer popupLayer = PopupLayer.Normal,
    bool dontDestroyOnSceneLoad = false)
{
    public Route Route { get; } = route;

    /// <summary>A copy, so that later changes to the caller's map do not reach the presenter.</summary>
    public Dictionary<string, object?> Parameters { get; } = new(parameters ?? []);

    public bool ReleaseMemory { get; } = releaseMemory;

    public PopupLayer PopupLayer { get; } = popupLayer;

    public bool DontDestroyOnSceneLoad { get; } = dontDestroyOnSceneLoad;

    /// <summary>Called once with the close response; with null when the opening is abandoned.</summary>
    public Action<object?>? OnCloseCallback { get; set; }

    internal void Answer(object? response)
    {
        var callback = OnCloseCallback;
        OnCloseCallback = null;
        callback?.Invoke(response);
    }
}
