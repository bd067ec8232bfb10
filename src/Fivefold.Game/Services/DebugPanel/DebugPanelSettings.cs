namespace Fivefold.Game.Services.DebugPanel;

/// <summary>The "DebugPanel" settings.</summary>
public sealed class DebugPanelSettings
{
    /// <summary>The value that the debug link must carry to get the panel. Empty means that no link does.</summary>
    public string Switch { get; init; } = "";
}
