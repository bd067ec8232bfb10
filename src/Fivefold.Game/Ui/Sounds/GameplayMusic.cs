using Fivefold.Engine.Audio;

namespace Fivefold.Game.Ui.Sounds;

/// <summary>The music of a level: sixteen slow bars of tine over harp, bass and pad, in a loop.</summary>
public static class GameplayMusic
{
    public const string Path = "Audio/gameplay-music";

    private const float Eighth = 0.375f;
    private const float BarSeconds = 8 * Eighth;

    private static readonly Chord C = new("C2", "G3 C4 D4 E4");
    private static readonly Chord Dm = new("D2", "A3 C4 D4 F4");
    private static readonly Chord Em = new("E2", "G3 B3 D4 E4");
    private static readonly Chord F = new("F2", "F3 A3 C4 E4");
    private static readonly Chord G = new("G2", "G3 A3 D4 G4");
    private static readonly Chord Am = new("A2", "E3 A3 C4 G4");

    /// <summary>Each bar's chord, and its melody in eighths with dots for rests.</summary>
    private static readonly (Chord Chord, string Melody)[] Bars =
    [
        (C, "E5 . . G5 . . D5 ."),
        (Am, "C5 . . . . . A4 C5"),
        (F, "E5 . . C5 . . A4 ."),
        (G, "D5 . . . . . . ."),
        (C, "E5 . . G5 . . A5 ."),
        (Em, "G5 . . E5 . . D5 E5"),
        (F, "C5 . . A4 . . C5 ."),
        (G, "D5 . . . . . E5 G5"),
        (F, "A5 . . . G5 . E5 ."),
        (Em, "G5 . . . . . D5 E5"),
        (Dm, "F5 . . E5 . . D5 ."),
        (Am, "E5 . . . . . G5 A5"),
        (F, "C6 . . A5 . . G5 ."),
        (Em, "G5 . . E5 . . D5 ."),
        (Dm, "C5 . . D5 . . A4 ."),
        (G, "D5 . . . . . . ."),
    ];

    /// <summary>Which note of the chord the harp plucks on each eighth.</summary>
    private static readonly int[] HarpPattern = [0, 1, 2, 3, 1, 2, 3, 2];

    public static AudioClip Create() => new(Path, Bars.Length * BarSeconds, samples =>
    {
        var track = new Track(samples, loops: true);
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            Accompany(track, Bars[bar].Chord, bar * BarSeconds);
            Sing(track, Bars[bar].Melody, bar * BarSeconds);
            if (bar % 4 == 3)
            {
                // A far-away glint answers each phrase.
                track.Run(Instrument.Chime, "A6 G6 E6", bar * BarSeconds + 3 * Eighth, Eighth, level: 0.09f);
            }
        }

        // The game plays it at a fifth of full volume.
        track.Finish(room: 0.55f, peak: 0.85f);
    });

    private static void Accompany(Track track, Chord chord, float start)
    {
        track.Note(Instrument.Bass, chord.Root, start, level: 0.5f, hold: BarSeconds - 0.5f);
        track.Run(Instrument.Pad, chord.Notes, start, gap: 0, level: 0.1f, hold: BarSeconds - 0.2f);
        var notes = chord.Notes.Split(' ');
        for (var step = 0; step < HarpPattern.Length; step++)
        {
            // Off-beats come a little late and soft, as a player's would.
            var (delay, level, pan) = step % 2 == 0 ? (0, 0.2f, -0.35f) : (0.018f, 0.14f, 0.35f);
            track.Note(Instrument.Harp, notes[HarpPattern[step]], start + step * Eighth + delay, level, pan, hold: 1);
        }
    }

    private static void Sing(Track track, string melody, float start)
    {
        foreach (var (step, note) in melody.Split(' ').Index().Where(entry => entry.Item != "."))
        {
            var at = start + step * Eighth;
            track.Note(Instrument.Tine, note, at, level: step == 0 ? 0.52f : 0.42f, pan: 0.1f, hold: 2);
            track.Note(Instrument.Tine, note, at + 2 * Eighth, level: 0.06f, pan: -0.6f, hold: 1);
        }
    }

    private sealed record Chord(string Root, string Notes);
}
