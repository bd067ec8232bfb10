/*
 * Builds the game's clips from short recipes of notes and glides. Each recipe goes through Effect,
 * which gives it a Track over the clip's samples, lets it add its sounds and then finishes the
 * mix. Finishing scales the loudest moment to the clip's peak, so levels inside a recipe only
 * balance its parts against each other, while peak sets how loud the clip is beside the others.
 * Times are seconds from the clip's start, and whatever falls past its length is dropped.
 */
using Fivefold.Engine.Audio;
using Fivefold.Game.Contracts.Audio;
using static Fivefold.Game.Ui.Sounds.Instrument;

namespace Fivefold.Game.Ui.Sounds;

/// <summary>Every sound of the game, named by its resource path. Those heard most often are the softest.</summary>
public static class SoundLibrary
{
    /// <summary>
    /// The music joins as a finished clip because it needs a looping track, while Effect makes
    /// tracks that end.
    /// </summary>
    public static IReadOnlyList<AudioClip> CreateClips() =>
        [.. Touches(), .. Rewards(), .. Verdicts(), GameplayMusic.Create()];

    private static AudioClip[] Touches() =>
    [
        Effect(AudioParams.GeneralTap, seconds: 0.16f, peak: 0.2f, track =>
        {
            track.Glide("C5", "G5", at: 0, seconds: 0.07f);
            track.Note(Wood, "G5", at: 0.004f, level: 0.5f);
        }),
        Effect(AudioParams.PlaceBallToCell, seconds: 0.28f, peak: 0.22f, track =>
        {
            track.Glide("G5", "C5", at: 0, seconds: 0.08f, level: 0.7f);
            track.Note(Wood, "C5", at: 0.02f);
            track.Note(Marimba, "C4", at: 0.02f, level: 0.35f);
        }),
        Effect(AudioParams.TapUnavailableCell, seconds: 0.36f, peak: 0.28f, track =>
        {
            track.Run(Wood, "D4 A3", at: 0, gap: 0.11f);
            // Starts at 0.11 s together with the run's second note, and slides down to that same
            // A3.
            track.Glide("C4", "A3", at: 0.11f, seconds: 0.18f, level: 0.6f);
        }),
        Effect(AudioParams.ProgressBarFill, seconds: 0.3f, peak: 0.1f, track =>
        {
            track.Glide("G5", "E6", at: 0, seconds: 0.09f);
            track.Note(Marimba, "E6", at: 0.04f, level: 0.35f);
        }),
        Effect(AudioParams.JumpWin, seconds: 1.1f, peak: 0.28f, track =>
        {
            track.Glide("C4", "G5", at: 0, seconds: 0.36f);
            // The notes fall at 0.3 and 0.4 s, so the first overlaps the end of the glide and the
            // chime comes just behind the second.
            track.Run(Marimba, "G5 C6", at: 0.3f, gap: 0.1f, level: 0.6f);
            track.Note(Chime, "E6", at: 0.41f, level: 0.25f);
        }),
    ];

    private static AudioClip[] Rewards() =>
    [
        Effect(AudioParams.Merge, seconds: 1.2f, peak: 0.3f, track =>
        {
            // A shimmer while the line glows, then a note for each of the five balls as it goes.
            track.Run(Chime, "G5 C6 E6", at: 0, gap: 0.035f, level: 0.3f);
            // The notes start at 0.2, 0.3, 0.4, 0.5 and 0.6 s, all before the closing fade sets in
            // at 0.8 s, two thirds of the clip.
            track.Run(Marimba, "C5 D5 E5 G5 C6", at: 0.2f, gap: 0.1f);
        }),
        Effect(AudioParams.Combo, seconds: 1.1f, peak: 0.26f, track =>
        {
            track.Run(Harp, "C4 G4 E5", at: 0, gap: 0.02f, level: 0.6f);
            track.Run(Chime, "C6 E6 G6", at: 0.05f, gap: 0.075f, level: 0.6f);
        }),
        Effect(AudioParams.Streak, seconds: 1.2f, peak: 0.42f, track =>
        {
            track.Run(Chime, "G5 A5 C6 D6 E6 G6 A6", at: 0, gap: 0.045f);
            track.Note(Tine, "C5", at: 0, level: 0.8f);
        }),
        Effect(AudioParams.GoalAchieved, seconds: 1.2f, peak: 0.3f, track =>
        {
            track.Run(Chime, "G5 C6", at: 0, gap: 0.13f);
            // A gap of 0 sounds both notes at once, on the chime's second note.
            track.Run(Tine, "E5 G5", at: 0.13f, gap: 0, level: 0.4f);
        }),
        Effect(AudioParams.ProgressBarFilled, seconds: 1.4f, peak: 0.3f, track =>
        {
            track.Glide("G4", "G5", at: 0, seconds: 0.3f, level: 0.7f);
            // By 0.16 s the glide has covered about 95% of its way in pitch, as its remainder
            // shrinks with the fourth power: (1 - 0.16 / 0.3)^4 is about 0.05. The chimes and harp
            // thus enter over a nearly settled G5.
            track.Run(Chime, "C6 G6 E6 C7", at: 0.16f, gap: 0.07f, level: 0.5f);
            track.Run(Harp, "C4 G4 C5", at: 0.16f, gap: 0.01f, level: 0.45f);
        }),
        Effect(AudioParams.GiftRewardSound, seconds: 2, peak: 0.32f, track =>
        {
            track.Run(Harp, "F4 A4 C5 E5 G5 A5", at: 0, gap: 0.055f, level: 0.6f);
            track.Run(Tine, "C5 G5 C6", at: 0.4f, gap: 0.012f, level: 0.6f);
            track.Run(Chime, "G6 E6 A6 G6 C7", at: 0.5f, gap: 0.1f, level: 0.25f);
        }),
    ];

    private static AudioClip[] Verdicts() =>
    [
        Effect(AudioParams.ShowGoalsBeforeLevel, seconds: 1.4f, peak: 0.24f, track =>
        {
            track.Run(Harp, "C4 G4 D5 E5", at: 0, gap: 0.08f);
            track.Note(Chime, "G5", at: 0.36f, level: 0.7f);
        }),
        Effect(AudioParams.WellDone, seconds: 2.6f, peak: 0.38f, track =>
        {
            track.Run(Marimba, "G4 C5 E5 G5", at: 0, gap: 0.11f);
            // A gap this small strums the notes as one chord, after the marimba's last note at
            // 0.33 s.
            track.Run(Tine, "C4 G4 E5 C6", at: 0.48f, gap: 0.012f, level: 0.6f);
            track.Note(Bass, "C3", at: 0.48f, level: 0.5f);
            // Rockets rise at 0.8, 1.12 and 1.44 s, each bursting 0.03 s later. The last spark
            // starts at 1.57 s, before the fade begins at about 1.73 s; a fourth rocket would need
            // a longer clip.
            foreach (var (rocket, sparks) in ((string[])["G6 E6 C6", "A6 G6 D6", "C7 G6 E6"]).Index())
            {
                track.Glide("C5", "C4", at: 0.8f + 0.32f * rocket, seconds: 0.08f, level: 0.5f);
                track.Run(Chime, sparks, at: 0.83f + 0.32f * rocket, gap: 0.05f, level: 0.22f);
            }
        }),
        Effect(AudioParams.HighScoreInEndGame, seconds: 2.4f, peak: 0.36f, track =>
        {
            track.Run(Marimba, "C5 F5 A5 D5 G5 B5", at: 0, gap: 0.11f);
            // The gap of 0.33 s is three marimba steps, so each root falls under the first note of
            // its triad. The short hold, with the track's 0.8 s release, silences F3 by 0.9 s
            // instead of letting it ring on under the last chord.
            track.Run(Harp, "F3 G3", at: 0, gap: 0.33f, level: 0.6f, hold: 0.1f);
            track.Run(Tine, "C4 E5 G5 C6", at: 0.7f, gap: 0.012f, level: 0.6f);
            track.Run(Chime, "E6 G6 C7", at: 0.85f, gap: 0.09f, level: 0.25f);
        }),
        Effect(AudioParams.NoSpaceLeft, seconds: 1.8f, peak: 0.28f, track =>
        {
            track.Run(Marimba, "E5 D5 C5", at: 0, gap: 0.17f);
            track.Run(Tine, "A3 E4 A4", at: 0.54f, gap: 0.02f, level: 0.5f);
        }),
        Effect(AudioParams.JumpFail, seconds: 1.1f, peak: 0.26f, track =>
        {
            track.Glide("C4", "C5", at: 0, seconds: 0.24f, level: 0.8f);
            // Takes over at 0.24 s, just as the rising glide ends.
            track.Glide("A4", "A3", at: 0.24f, seconds: 0.4f, level: 0.8f);
            track.Run(Marimba, "C4 A3", at: 0.48f, gap: 0.14f, level: 0.6f);
        }),
    ];

    /// <summary>
    /// Composing must come before Finish, which treats only what is already in the buffer. The room
    /// grows with length: 0.16 s gives 0.056, and the cap of 0.45 holds from about 1.29 s.
    /// </summary>
    private static AudioClip Effect(string path, float seconds, float peak, Action<Track> compose) =>
        new(path, seconds, samples =>
        {
            var track = new Track(samples, loops: false);
            compose(track);

            // Short touches stay dry and close; long flourishes get the music's room.
            track.Finish(room: Math.Min(0.35f * seconds, 0.45f), peak);
        });
}
