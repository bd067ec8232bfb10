using Fivefold.Game.Contracts.Services;
using Fivefold.Sdks.DebugPanel;

namespace Fivefold.Game.Services.DebugPanel.Cheats;

/// <summary>A button that ends the running level; with none running, it does nothing.</summary>
public abstract class LevelEndCheat(IDebugPanel panel, IDebugOptionsBridge bridge, string command) : IDebugCheat
{
    public string CategoryID => "Level";

    public void Initialize() => panel.AddButton(command, () => bridge.SetValue(command), CategoryID);
}

/// <summary>Loses the running level.</summary>
public sealed class LoseCheat(IDebugPanel panel, IDebugOptionsBridge bridge)
    : LevelEndCheat(panel, bridge, DebugOptionsParams.Lose);

/// <summary>Wins the running level.</summary>
public sealed class WinCheat(IDebugPanel panel, IDebugOptionsBridge bridge)
    : LevelEndCheat(panel, bridge, DebugOptionsParams.Win);
