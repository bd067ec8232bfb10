/*
 * Brings the debug panel up in two steps that both check the same switch: Initialize starts the
 * panel, and InitDebugPanel later lets each cheat add itself. IsInitialized keeps the second step
 * from running twice.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Services.DebugPanel.Cheats;
using Fivefold.Sdks.DebugPanel;

namespace Fivefold.Game.Services.DebugPanel;

/// <summary>Starts the panel and adds its cheats, only for a launch whose debug link has the switch.</summary>
public sealed class DebugPanelManager(
    IDebugMode debugMode, IDebugPanel panel, DebugPanelSettings settings, IEnumerable<IDebugCheat> cheats)
    : IDebugPanelProvider, IInitializable
{
    public const string DebugModeKey = "debug_panel";

    public bool IsInitialized { get; set; }

    /// <summary>
    /// The length check comes first, so a link with an empty value cannot match an empty setting.
    /// The comparison is exact, including case.
    /// </summary>
    private bool IsSwitchedOn =>
        settings.Switch.Length > 0
        && debugMode.GetDebugModeArguments().TryGetValue(DebugModeKey, out var value)
        && value == settings.Switch;

    public void Initialize()
    {
        if (IsSwitchedOn)
        {
            panel.Start();
        }
    }

    public void InitDebugPanel()
    {
        if (IsInitialized || !IsSwitchedOn)
        {
            return;
        }

        foreach (var cheat in cheats)
        {
            // The try is inside the loop, so one failing cheat is logged and the rest are still
            // added.
            try
            {
                cheat.Initialize();
            }
            catch (Exception exception)
            {
                Log.Error($"Cheat {cheat.GetType().Name} failed with exception: {exception.Message}");
            }
        }

        // The flag is set even when cheats failed, so a later call does not try them again.
        SetUpParams();
    }

    public void SetUpParams() => IsInitialized = true;
}
