using Fivefold.Testing;
using Fivefold.Testing.Boards;

namespace Fivefold.Benchmarks.Frames;

/// <summary>Screens that wait for the player, with all that blinks, bobs and sparkles on them.</summary>
internal static class SteadyScreens
{
    /// <summary>Long enough for every picture of an idle animation to have been baked.</summary>
    private const int SettlingSeconds = 20;
    private const int Seconds = 20;

    private static readonly (string Name, Action<HeadlessLevel> Show)[] Screens =
    [
        ("level", level => level.ShowFullBoard()),
        ("selected ball", level => level.Tap(4, 3)),
        ("charger selector", level => level.OpenSelector()),
        ("settings", level => level.Game.Click(level.View.SettingsBtn)),
        ("tutorial", level => level.ShowTutorial()),
        ("staircase", level => level.ShowStaircase()),
        ("open gift", level => level.ShowGift()),
    ];

    public static void Run(Report report)
    {
        foreach (var (name, show) in Screens)
        {
            using var level = Scenes.CreateGame();
            var meter = new FrameMeter(level.Game);
            level.Settle();
            show(level);
            level.Game.Advance(SettlingSeconds);
            var frames = meter.Record(() => level.Game.Advance(Seconds));
            report.AtMost($"{name}, most of any frame in {Seconds} s", frames.Max(frame => frame.Bytes), 0, "bytes");
        }
    }
}
