using Fivefold.Engine.Rendering;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Ui.Widgets;

/// <summary>A round button that shows one of the <see cref="Icons"/>.</summary>
public class IconButton : RaisedButton
{
    public IconButton(Sprite icon, Tone tone, float diameter = 112)
        : base(tone, diameter, diameter, depth: 8) => Icon = Face.Add(new Image(icon, diameter * 0.62f));

    public Image Icon { get; }

    public static IconButton Gear() => new(Icons.Gear, Tone.Lilac);

    public static IconButton Close(float diameter = 104) => new(Icons.Close, Tone.Red, diameter);

    public static IconButton Bolt() => new(Icons.Bolt, Tone.Lilac, 140);
}
