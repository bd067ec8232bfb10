namespace Fivefold.Game.Contracts.Common;

/// <summary>The application's life cycle, for services that own no node.</summary>
public interface IApplicationEventsProvider
{
    /// <summary>Raised once; nothing is relayed after it.</summary>
    event Action? OnAppQuit;

    /// <summary>True when the application goes into the background, false when it resumes.</summary>
    event Action<bool>? OnAppPause;

    /// <summary>True when the application gains focus, false when it loses it.</summary>
    event Action<bool>? OnAppFocus;
}
