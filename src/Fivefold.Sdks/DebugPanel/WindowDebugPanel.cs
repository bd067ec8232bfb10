/*
 * Keeps a list of debug options and draws them as rows of a sheet that the corner tab opens. The
 * Add methods only record how to build a row; Refill turns the records into nodes, and does so on
 * opening, after each added option and on each change that a container reports. While a sheet is
 * open the tab is inactive, and the sheet's destruction brings it back.
 */
using System.ComponentModel;
using Fivefold.Engine;
using Fivefold.Engine.Nodes;
using Fivefold.Sdks.Overlays;

namespace Fivefold.Sdks.DebugPanel;

/// <summary>The panel in the game's own window, behind a corner tab. Unstarted, it has no nodes.</summary>
public sealed class WindowDebugPanel(GameEngine engine) : IDebugPanel
{
    public const string TabName = "Debug";

    private readonly List<Option> _options = [];
    private Node? _tab;
    private Sheet? _sheet;

    /// <summary>Shows the tab in the window's bottom-left corner, wherever the canvas lies in the window.</summary>
    public void Start() => _tab ??= engine.Scenes.Keep(new Node { Anchors = Anchors.Window }.With(
        new FlatButton(TabName, 132, 64, Open, OverlayLook.Text.Sized(30))
        {
            Anchors = Anchors.BottomLeft,
            SortingOrder = OverlayLook.DebugPanelOrder,
            Alpha = 0.85f,
        }.At(74, -40)));

    public void AddButton(string name, Action action, string category, int order = 0) =>
        Add(new Option(category, order, () => new FlatButton(name, Sheet.RowWidth, Sheet.RowHeight, action)));

    public void AddSelector(
        string name, Func<ArraySelector> get, Action<ArraySelector> set, string category, int order = 0) =>
        Add(new Option(category, order, () => new SelectorRow(name, get, set)));

    public void AddContainer(INotifyPropertyChanged container) => container.PropertyChanged += (_, _) => Refill();

    private void Add(Option option)
    {
        _options.Add(option);
        Refill();
    }

    private void Open()
    {
        _sheet = engine.Scenes.Keep(new Sheet("Debug panel", OverlayLook.DebugPanelOrder));
        // The close button destroys the sheet, so this is what makes the tab usable again.
        _sheet.Destroyed += () => _tab?.Active = true;
        _tab?.Active = false;
        Refill();
    }

    private void Refill()
    {
        // With no sheet open there is nothing to redraw; the options stay in the list until Open
        // refills.
        if (!_sheet.Exists())
        {
            return;
        }

        _sheet.Clear();
        // Categories appear in the order in which they were first added, and equal orders keep
        // their order of adding. Adding A/5, B/0, A/1 shows A with 1 then 5, then B.
        foreach (var category in _options.GroupBy(option => option.Category))
        {
            _sheet.AddHeading(category.Key);
            foreach (var option in category.OrderBy(option => option.Order))
            {
                _sheet.AddRow(option.BuildRow());
            }
        }
    }

    /// <summary>
    /// BuildRow is a function because each refill destroys the old rows and needs new nodes.
    /// </summary>
    private sealed record Option(string Category, int Order, Func<Node> BuildRow);
}
