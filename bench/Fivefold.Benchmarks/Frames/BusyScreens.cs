/*
 * Measures seven scenes and states their frame times as multiples of a full-screen blit, which
 * makes the limits less dependent on the speed of the machine. Run gives each scene a game of its
 * own, prepares it twelve times, records the frames of the returned action and drops the first
 * four rounds. The blit is timed right after the scene, under much the same conditions, and the
 * median and 99th percentile are divided by it.
 */
using System.Diagnostics;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Gameplay.Results.Transition;
using Fivefold.Game.Gameplay.State;
using Fivefold.Testing;
using Fivefold.Testing.Boards;
using SkiaSharp;

namespace Fivefold.Benchmarks.Frames;

/// <summary>The moments with most to draw, in floors: a floor is the cost of one full-screen blit.</summary>
internal static class BusyScreens
{
    private const int WarmUpRounds = 4;
    private const int Rounds = 8;
    private const int Width = 1080;
    private const int Height = 1920;

    private static readonly SKImageInfo FloorInfo = new(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
    /// <summary>
    /// An opaque source lets the blit copy pixels without blending. Both surfaces are kept for the
    /// whole process and shared by the measurements of all scenes.
    /// </summary>
    private static readonly SKSurface FloorSource = SKSurface.Create(FloorInfo.WithAlphaType(SKAlphaType.Opaque));
    private static readonly SKSurface FloorTarget = SKSurface.Create(FloorInfo);

    /// <summary>Each puts its screen up, and returns the stretch of play to measure.</summary>
    private static readonly (string Name, Func<HeadlessLevel, Action> Prepare)[] Screens =
    [
        ("cross release", CrossRelease),
        ("blast", Blast),
        ("win fireworks", WinFireworks),
        ("curtain", Curtain),
        ("tutorial", Tutorial),
        ("staircase", Staircase),
        ("gift", Gift),
    ];

    public static void Run(Report report)
    {
        foreach (var (name, prepare) in Screens)
        {
            using var level = Scenes.CreateGame();
            level.Game.Screen.Resize(Width, Height);
            var meter = new FrameMeter(level.Game);
            // The argument prepare(level) is evaluated before Record begins to listen, so frames
            // spent on putting the screen up are left out. ToArray matters: the query is lazy, and
            // without it the rounds would be played later, and again at each enumeration.
            var rounds = Enumerable.Range(0, WarmUpRounds + Rounds).Select(_ => meter.Record(prepare(level))).ToArray();
            // The frames of rounds 4 to 11 are pooled, so a percentile is taken over single frames
            // and a long round weighs more than a short one.
            var frames = rounds[WarmUpRounds..].SelectMany(round => round).ToArray();
            var times = frames.Select(frame => frame.Milliseconds).ToArray();

            // With a floor of 0.5 ms, a median of 4 ms is 8 floors and keeps the limit of 12,
            // while a p99 of 16 ms is 32 floors and breaks the limit of 30.
            var (floor, median, p99) = (MeasureFloor(), times.Median(), times.Percentile(99));
            report.AtMost($"{name}, median ({median:0.00} / {floor:0.000} ms)", median / floor, 12, "floors");
            report.AtMost($"{name}, p99 ({p99:0.00} / {floor:0.000} ms)", p99 / floor, 30, "floors");
            report.Note(Split("update", frames.Select(frame => frame.UpdateMilliseconds), floor));
            report.Note(Split("draw", frames.Select(frame => frame.DrawMilliseconds), floor));
            var bytes = frames.Select(frame => (double)frame.Bytes).ToArray();
            report.Note(FormattableString.Invariant(
                $"    allocated per frame: median {bytes.Median():0} bytes, p99 {bytes.Percentile(99):0} bytes"));
        }
    }

    private static Action CrossRelease(HeadlessLevel level)
    {
        level.ShowFullBoard();
        level.Move((4, 3), (4, 4));
        return () => level.Game.AdvanceUntil(() => !level.Presenter.IsTurnRunning);
    }

    private static Action Blast(HeadlessLevel level)
    {
        level.ShowFullBoard();
        level.Blast(4, 5);
        return () => level.Game.AdvanceUntil(() => !level.Presenter.IsTurnRunning);
    }

    private static Action WinFireworks(HeadlessLevel level)
    {
        level.ShowLevel(LevelOptions.Shipped(13));
        level.Services.Game.EndLevel(GameState.GameWin);
        var fireworks = level.Game.WaitFor<Fireworks>();
        // Preparation lasts until the fireworks are active, which keeps the lead-up to them out of
        // the figures.
        level.Game.AdvanceUntil(() => fireworks.Active);
        return () => level.Game.AdvanceUntil(() => !fireworks.Active);
    }

    private static Action Curtain(HeadlessLevel level)
    {
        level.ShowStaircase();
        level.Game.Resolve<ILoadingPopupService>().StartDownloadSceneAndWait(null);
        // The measured stretch includes the wait for the curtain's view and ends when that view is
        // destroyed.
        return level.SeeTheCurtainOut;
    }

    private static Action Tutorial(HeadlessLevel level)
    {
        level.ShowTutorial();
        return () => level.Game.PlayTutorial();
    }

    private static Action Staircase(HeadlessLevel level)
    {
        level.ShowStaircase(afterWin: true);
        var journey = level.Game.Resolve<IJourneyModel>();
        // The stretch ends when the journey reaches Land, so it covers the jump that afterWin sets
        // off.
        return () => level.Game.AdvanceUntil(() => journey.JourneyState == JourneyState.Land);
    }

    private static Action Gift(HeadlessLevel level)
    {
        level.ShowGift();
        // A fixed stretch, where the other scenes wait for an end that they can observe.
        return () => level.Game.Advance(5);
    }

    private static string Split(string part, IEnumerable<double> milliseconds, double floor)
    {
        // Update and draw are ranked separately, so their two p99 values can belong to different
        // frames and need not add up to the p99 of the whole frame.
        var (median, p99) = (milliseconds.Median(), milliseconds.Percentile(99));
        return FormattableString.Invariant(
            $"    {part}: median {median:0.00} ms ({median / floor:0.0} floors), p99 {p99:0.00} ms ({p99 / floor:0.0} floors)");
    }

    /// <summary>On the same two surfaces each time: a fresh pair, after the first, can blit ten times slower.</summary>
    private static double MeasureFloor()
    {
        FloorSource.Canvas.Clear(SKColors.Indigo);
        // Taken once, ahead of the loop, so that the timings hold the draw alone.
        using var image = FloorSource.Snapshot();

        // The median of 300 blits gives little weight to a slow first one or to an interruption.
        var times = new double[300];
        for (var i = 0; i < times.Length; i++)
        {
            var started = Stopwatch.GetTimestamp();
            FloorTarget.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
            times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }

        return times.Median();
    }
}
