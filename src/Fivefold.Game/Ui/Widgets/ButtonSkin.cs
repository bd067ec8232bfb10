using Fivefold.Engine.Rendering;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Ui.Widgets;

/// <summary>The sprites of a button in one tone. Those of the theme's tones are shared, as are their bakes.</summary>
internal sealed record ButtonSkin(Tone Tone, Sprite Edge, Sprite Face)
{
    private static readonly ButtonSkin[] Shared =
        [Paint(Tone.Green), Paint(Tone.Gold), Paint(Tone.Lilac), Paint(Tone.Red), Paint(Tone.Grey)];

    public static ButtonSkin Of(Tone tone) => Array.Find(Shared, skin => skin.Tone == tone) ?? Paint(tone);

    private static ButtonSkin Paint(Tone tone) => new(tone, Surfaces.ButtonEdge(tone), Surfaces.ButtonFace(tone));
}
