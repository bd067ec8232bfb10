namespace Fivefold.Game.Contracts.Services;

/// <summary>Fills the debug panel with its cheats, on a launch that carries the panel's switch.</summary>
public interface IDebugPanelProvider
{
    bool IsInitialized { get; set; }

    void InitDebugPanel();
}
