using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;

namespace Fivefold.Game.Ui.Widgets;

/// <summary>A glossy button with a caption: green to go on, gold for the second choice, lilac for the rest.</summary>
public class PillButton : RaisedButton
{
    private const float CaptionShare = 0.44f;

    public PillButton(string? text, Tone tone, float width = 640, float height = 160)
        : base(tone, width, height, depth: 12)
    {
        var style = TextStyles.OnButton(tone, height * CaptionShare);
        Label = Face.Add(new Label(text, style, width - (height * 0.55f), height).At(0, -1));
    }

    public Label Label { get; }

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    protected override void OnToneShown(Tone tone) => Label.Style = Label.Style with { OutlineColor = tone.Edge };
}
