using System.ComponentModel;
using System.Runtime.CompilerServices;
using Fivefold.Sdks.DebugPanel;

namespace Fivefold.Game.Services.DebugPanel;

/// <summary>The game's container of declared options. It is empty: the cheats add theirs at run time.</summary>
public sealed class DebugPanelOptions : INotifyPropertyChanged
{
    private static readonly ConditionalWeakTable<IDebugPanel, DebugPanelOptions> Containers = [];

    private DebugPanelOptions()
    {
    }

    public event Action<object, string>? OptionChanged;

    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>The panel's one container, created and registered on first use.</summary>
    public static DebugPanelOptions Current(IDebugPanel panel) => Containers.GetValue(panel, OnStartup);

    public void OnPropertyChanged(string propertyName)
    {
        OptionChanged?.Invoke(this, propertyName);
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(propertyName));
    }

    private static DebugPanelOptions OnStartup(IDebugPanel panel)
    {
        var options = new DebugPanelOptions();
        panel.AddContainer(options);
        return options;
    }
}
