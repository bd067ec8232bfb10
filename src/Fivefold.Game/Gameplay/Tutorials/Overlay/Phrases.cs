/*
 * Keeps each tutorial sentence as a text id with an English fallback, so lessons can refer to
 * sentences without touching localization. The overlay view resolves a phrase only when it is
 * shown, by passing its texts to In, so these static fields hold no translated text.
 */
using Fivefold.Game.Contracts.Localization;

namespace Fivefold.Game.Gameplay.Tutorials.Overlay;

/// <summary>Something that a tutorial says. The English stands in where the configured texts lack the id.</summary>
public sealed record Phrase(string Id, string English)
{
    /// <summary>
    /// Null and empty texts both fall back to English, but a text of spaces counts as present and
    /// is shown.
    /// </summary>
    public string In(IL12 texts) => texts[Id] is { Length: > 0 } text ? text : English;
}

/// <summary>All that the tutorials say.</summary>
public static class Phrases
{
    public static readonly Phrase LineUp = new("tutorial/line_up", "Line up five balls of one colour to clear them.");
    public static readonly Phrase Rows = new("tutorial/rows", "Rows count too, and a ball finds its own way.");
    public static readonly Phrase Diagonals = new("tutorial/diagonals", "Diagonals count as well. Let's build one!");
    public static readonly Phrase Growth = new("tutorial/growth", "No line? Then the small balls grow.");
    public static readonly Phrase Previews = new("tutorial/previews", "Small balls show what comes next.");
    /// <summary>
    /// Names the colour and the count of the lines lesson's last move, so it must change along with
    /// that board.
    /// </summary>
    public static readonly Phrase OneMore = new("tutorial/one_more", "One more green ball makes five!");
    public static readonly Phrase WellDone = new("tutorial/well_done", "Well done!");
    public static readonly Phrase Score = new("tutorial/score", "Longer lines score more points.");

    public static readonly Phrase Stickers =
        new("tutorial/stickers", "Clear balls with stars to collect the stickers.");

    /// <summary>
    /// Shares its id with the hint popup's tap text, so one configured entry serves both.
    /// </summary>
    public static readonly Phrase TapToContinue = new("general/tap_to_continue_button", "Tap to continue");
    public static readonly Phrase PickBall = new("tutorial/pick_ball", "Tap the ball");
    public static readonly Phrase PickCell = new("tutorial/pick_cell", "Now tap where it should go");
    public static readonly Phrase Activate = new("tutorial/activate", "Tap the lightning");
    public static readonly Phrase Aim = new("tutorial/aim", "Drag the frame over some balls");
    public static readonly Phrase Blast = new("tutorial/blast", "Now blast them!");
}
