using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Backend.TestScreen;

/// <summary>The developer screen's layout: the last result on a card, the session timer, a grid of buttons.</summary>
public abstract class NorvaneApiExampleView : Node
{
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

    protected NorvaneApiExampleView()
    {
        Anchors = Anchors.Fill;
        Buttons = [.. ButtonLooks.Select(BuildButton)];
        this.With(
            new Sky(),
            new Label("Norvane", TextStyles.Headline.Sized(88)).AtCanvas(540, 215),
            new Card(966, 500).AtCanvas(540, 550).With(ResponseText),
            SessionTimerText.AtCanvas(540, 868));
        this.With(Buttons);
    }

    /// <summary>In reading order.</summary>
    public IReadOnlyList<PillButton> Buttons { get; }

    public Label ResponseText { get; } = new("", TextStyles.Body.Sized(40), 870, 420) { Wraps = true };

    public Label SessionTimerText { get; } = new("", TextStyles.OnSky.Sized(44), 960);

    private static PillButton BuildButton((string Caption, Tone Tone) look, int index) =>
        new PillButton(look.Caption, look.Tone, 470, 116).AtCanvas(292 + (index % 2 * 496), 990 + (index / 2 * 136));
}
