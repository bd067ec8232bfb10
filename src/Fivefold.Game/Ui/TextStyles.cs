using Fivefold.Engine.Text;

namespace Fivefold.Game.Ui;

/// <summary>The game's text styles. Vary one with <c>Sized</c> or <c>with</c>.</summary>
public static class TextStyles
{
    /// <summary>The heading of a card.</summary>
    public static readonly TextStyle Title = new(84, Theme.Ink);

    /// <summary>Counters and short sayings on a card.</summary>
    public static readonly TextStyle Strong = new(54, Theme.Ink);

    /// <summary>Sentences and captions on a card.</summary>
    public static readonly TextStyle Body = new(52, Theme.Ink, FontWeight.Bold) { LinkColor = Theme.Lilac };

    /// <summary>A quiet prompt on a card, such as "Tap to continue".</summary>
    public static readonly TextStyle Hint = new(40, Theme.Lilac, FontWeight.Bold);

    /// <summary>A heading straight on the sky.</summary>
    public static readonly TextStyle Headline = new(116, Theme.Cream)
    {
        OutlineColor = Theme.Ink,
        OutlineWidth = 9,
        ShadowColor = Theme.Night.Faded(0.45f),
        ShadowOffset = 8,
    };

    /// <summary>Small text straight on the sky.</summary>
    public static readonly TextStyle OnSky = new(52, Theme.Cream)
    {
        ShadowColor = Theme.Night.Faded(0.35f),
        ShadowOffset = 3,
        LinkColor = Theme.Gold,
    };

    /// <summary>A cheer over the board, such as "Combo!".</summary>
    public static readonly TextStyle Cheer = Headline with { Size = 136, Color = Theme.Gold, OutlineWidth = 12 };

    /// <summary>White letters outlined in a button's darkest tone.</summary>
    public static TextStyle OnButton(Tone tone, float size) =>
        new(size, Theme.White) { OutlineColor = tone.Edge, OutlineWidth = size * 0.09f };
}
