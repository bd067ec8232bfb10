using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Startup.Sequence;

namespace Fivefold.Game.Startup.Commands.Finishing;

/// <summary>Fills the debug panel with its cheats, on a launch that asks for the panel.</summary>
public sealed class InitializeDebugPanelManager(IDebugPanelProvider debugPanel) : InstantCommand
{
    protected override void Run() => debugPanel.InitDebugPanel();
}
