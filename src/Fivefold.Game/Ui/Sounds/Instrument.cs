namespace Fivefold.Game.Ui.Sounds;

/// <summary>One sine of an instrument's timbre.</summary>
/// <param name="Ratio">Its frequency as a multiple of the note's.</param>
/// <param name="Level">Its loudness beside the other partials.</param>
/// <param name="Decay">The seconds in which it falls to about a third.</param>
internal readonly record struct Partial(double Ratio, float Level, float Decay);

/// <summary>A timbre: sines that swell over <paramref name="Attack"/> seconds and then die away.</summary>
internal sealed record Instrument(float Attack, params Partial[] Partials)
{
    /// <summary>A soft mallet on a wooden bar.</summary>
    public static Instrument Marimba { get; } =
        new(0.003f, new(1, 1, 0.16f), new(4, 0.2f, 0.04f), new(9.9, 0.03f, 0.01f));

    /// <summary>A knock with just enough ring to have a pitch.</summary>
    public static Instrument Wood { get; } =
        new(0.002f, new(1, 1, 0.035f), new(2, 0.25f, 0.02f), new(3.9, 0.1f, 0.008f));

    /// <summary>A small, clear bell.</summary>
    public static Instrument Chime { get; } =
        new(0.003f, new(1, 1, 0.3f), new(1.003, 0.3f, 0.35f), new(2, 0.2f, 0.16f), new(4.02, 0.06f, 0.06f));

    /// <summary>A plucked metal tine, round and long.</summary>
    public static Instrument Tine { get; } =
        new(0.006f, new(1, 1, 0.75f), new(2, 0.24f, 0.4f), new(3, 0.07f, 0.2f), new(5.95, 0.025f, 0.04f));

    /// <summary>A mellow plucked string.</summary>
    public static Instrument Harp { get; } =
        new(0.008f, new(1, 1, 0.55f), new(2, 0.35f, 0.3f), new(3, 0.14f, 0.18f), new(4, 0.05f, 0.1f));

    public static Instrument Bass { get; } = new(0.02f, new(1, 1, 1.1f), new(2, 0.4f, 0.7f), new(3, 0.1f, 0.35f));

    /// <summary>A slow swell whose slightly detuned sines drift against each other.</summary>
    public static Instrument Pad { get; } =
        new(1.1f, new(1, 1, 3), new(1.003, 0.45f, 3), new(0.998, 0.35f, 3), new(2.002, 0.2f, 2), new(3, 0.05f, 1.5f));
}
