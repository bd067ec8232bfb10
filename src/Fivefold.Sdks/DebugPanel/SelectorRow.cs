/*
 * Shows one selector as a row and steps through it. The row keeps no selection: each press reads
 * the selector through the getter, passes a moved copy to the setter and reads again for the
 * label. The list's length is checked only at construction, where it decides the layout.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Sdks.Overlays;

namespace Fivefold.Sdks.DebugPanel;

/// <summary>A selector's name and chosen text, between buttons that step through its list.</summary>
internal sealed class SelectorRow : Node
{
    /// <summary>
    /// Also the threshold for the extra buttons: 10 entries get none, 11 do.
    /// </summary>
    private const int LongStep = 10;

    private readonly Func<ArraySelector> _get;
    private readonly Action<ArraySelector> _set;
    private readonly Label _value = new Label("", OverlayLook.Text).Sized(220, Sheet.RowHeight);

    public SelectorRow(string name, Func<ArraySelector> get, Action<ArraySelector> set)
    {
        (Name, _get, _set) = (name, get, set);
        Size = new Vector2(Sheet.RowWidth, Sheet.RowHeight);
        Add(OverlayLook.LeftAligned(name, OverlayLook.Quiet, 310, Sheet.RowHeight).At(-305, 0));
        Add(_value.At(164, 0));

        var isLong = get().Values.Count > LongStep;
        // Measured from the label's centre at 164: long lists put the single-step buttons at 4 and
        // 324, short ones at -90 and 418, where the long-step buttons would otherwise sit.
        var reach = isLong ? 160 : 254;
        this.With(
            StepButton("‹", selector => selector.Step(-1)).At(164 - reach, 0),
            StepButton("›", selector => selector.Step(1)).At(164 + reach, 0));
        if (isLong)
        {
            // A single step wraps round; a long one stops at the end rather than land somewhere past it.
            this.With(
                StepButton("«", selector => selector.Jump(-LongStep)).At(-90, 0),
                StepButton("»", selector => selector.Jump(LongStep)).At(418, 0));
        }
        else
        {
            _value.Sized(400, Sheet.RowHeight);
        }

        ShowValue();
    }

    private FlatButton StepButton(string caption, Func<ArraySelector, ArraySelector> move) =>
        new(caption, Sheet.RowHeight, Sheet.RowHeight, () => Move(move), OverlayLook.Title);

    private void Move(Func<ArraySelector, ArraySelector> move)
    {
        // Moving returns a new record, so nothing changes until the setter stores it. Reading
        // again afterwards shows what was actually kept.
        _set(move(_get()));
        ShowValue();
    }

    private void ShowValue() => _value.Text = _get().Selected ?? "(none)";
}
