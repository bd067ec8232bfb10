/*
 * Builds the fixed layout of the developer screen and offers Show for putting a result on its
 * card. The constructor makes the buttons from ButtonLooks and adds the nodes; the derived class
 * attaches the click handlers and writes the timer text.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Backend.TestScreen;

/// <summary>The developer screen's layout: the last result on a card, the session timer, a grid of buttons.</summary>
public abstract class NorvaneApiExampleView : Node
{
    /// <summary>
    /// The position is the link to the handlers in NorvaneApiExample, so a change of order here
    /// needs the same change there.
    /// </summary>
    private static readonly (string Caption, Tone Tone)[] ButtonLooks =
    [
        ("Sign in", Tone.Green), ("Refresh session", Tone.Green),
        ("Ping", Tone.Lilac), ("List states", Tone.Lilac),
        ("Unused", Tone.Grey), ("Get a state", Tone.Lilac),
        ("Server time", Tone.Lilac), ("App config", Tone.Lilac),
        ("Echo", Tone.Lilac), ("Write Android key", Tone.Gold),
        ("Read Android key", Tone.Gold), ("Delete Android key", Tone.Gold),
        ("Clear preferences", Tone.Red), ("Custom properties", Tone.Lilac),
    ];

    private readonly ScrollView _responseScroll = new ScrollView().Sized(900, 440);

    protected NorvaneApiExampleView()
    {
        Anchors = Anchors.Fill;
        Buttons = [.. ButtonLooks.Select(BuildButton)];
        _responseScroll.Content.Add(ResponseText);
        this.With(
            new Sky(),
            new Label("Norvane", TextStyles.Headline.Sized(88)).AtCanvas(540, 215),
            new Card(966, 500).AtCanvas(540, 550).With(_responseScroll),
            SessionTimerText.AtCanvas(540, 868));
        this.With(Buttons);
    }

    /// <summary>In reading order.</summary>
    public IReadOnlyList<PillButton> Buttons { get; }

    public Label ResponseText { get; } = new("", TextStyles.Body.Sized(36), 870) { Wraps = true };

    public Label SessionTimerText { get; } = new("", TextStyles.OnSky.Sized(44), 960);

    /// <summary>Shows a result from its top; one that is longer than the card scrolls.</summary>
    protected void Show(string text)
    {
        // The text must be set before the height is measured, or the content would get the height
        // of the previous result.
        ResponseText.Text = text;
        // Keeps the content at least as high as the scroll view when the text is short.
        var height = Math.Max(_responseScroll.Size.Y, ResponseText.MeasuredSize.Y);
        _responseScroll.Content.Size = _responseScroll.Content.Size with { Y = height };
        _responseScroll.Offset = 0;
    }

    /// <summary>
    /// Two columns, filled row by row. Index 13 gives column 1 and, by integer division, row 6, so
    /// it lies at 292 + 496 = 788 and 990 + 816 = 1806.
    /// </summary>
    private static PillButton BuildButton((string Caption, Tone Tone) look, int index) =>
        new PillButton(look.Caption, look.Tone, 470, 116).AtCanvas(292 + (index % 2 * 496), 990 + (index / 2 * 136));
}
