using System.ComponentModel;

namespace Fivefold.Sdks.DebugPanel;

/// <summary>An in-window panel of tester options, grouped by category.</summary>
public interface IDebugPanel
{
    /// <summary>Shows the corner tab that opens the panel. Starting twice changes nothing.</summary>
    void Start();

    /// <summary>Adds a button. Within a category, options sort by <paramref name="order"/>, then as added.</summary>
    void AddButton(string name, Action action, string category, int order = 0);

    /// <summary>Adds a row that steps through the texts of a selector.</summary>
    void AddSelector(string name, Func<ArraySelector> get, Action<ArraySelector> set, string category, int order = 0);

    /// <summary>Registers a holder of option values, whose changes make the panel read its options anew.</summary>
    void AddContainer(INotifyPropertyChanged container);
}
