/*
 * Repeats the saves of a level start 300 times against the real file system and times each round
 * twice from one starting stamp. The first reading is taken once the assignments return, the
 * second after the outside work is finished, so the second includes the first. Authentication and
 * the profile's initialization are awaited before any timing.
 */
using System.Diagnostics;
using Fivefold.Engine.Storage;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Testing;

namespace Fivefold.Benchmarks;

/// <summary>What a level start's saves cost their frame, and how soon they are safe on the real disk.</summary>
internal static class ProfileWrites
{
    private const int LevelStarts = 300;

    public static void Run(Report report)
    {
        using var game = new HeadlessGame(new GameOptions { Files = DiskFileSystem.Instance });
        var profile = game.Resolve<IUserProfile>();
        game.Await(game.Resolve<INorvaneAuthManager>().AuthenticateAsync());
        game.Await(profile.Initialize());

        var inFrame = new double[LevelStarts];
        var untilFlushed = new double[LevelStarts];
        for (var level = 0; level < LevelStarts; level++)
        {
            var started = Stopwatch.GetTimestamp();
            SaveLevelStart(profile, level);
            inFrame[level] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            game.FinishOutsideWork();
            untilFlushed[level] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }

        // The first round is judged by itself with a looser target, as a median over 300 would
        // hide it.
        report.AtMost("main thread, the first time", inFrame[0], 8, "ms");
        report.AtMost("main thread, median", inFrame.Median(), 0.5, "ms");
        report.AtMost("until flushed to disk, median", untilFlushed.Median(), 100, "ms");
    }

    private static void SaveLevelStart(IUserProfile profile, int level)
    {
        // The level number goes into all four assignments, so each round stores values other than
        // the round before.
        profile.LevelData = new(level, [new("red", 20), new("score", 900)], [new() { ball = "red", weight = 5 }]);
        profile.JourneyProgress = new(level, level + 1, 1);
        profile.PlayerActivity = profile.PlayerActivity with { countPlayGameDays = level };
        profile.GenericData = profile.GenericData with { countGames = level };
    }
}
