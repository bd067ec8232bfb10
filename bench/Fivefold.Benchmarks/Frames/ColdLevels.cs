using Fivefold.Engine.Frames;
using Fivefold.Engine.Storage;
using Fivefold.Game.Gameplay.Screen;
using Fivefold.Game.Lobby.Curtains;
using Fivefold.Game.Startup;
using Fivefold.Testing;
using Fivefold.Testing.Bots;

namespace Fivefold.Benchmarks.Frames;

/// <summary>
/// The bot plays a new installation through every tutorial, with the real disk and the local services. It comes first
/// in its process, so that it pays for first compilations and first bakes as a build from source does.
/// </summary>
internal static class ColdLevels
{
    private const int Levels = 12;

    /// <summary>The frames in which closing a window releases memory: the unloading, then the collection.</summary>
    private const int FramesAfterClose = 30;

    public static void Run(Report report)
    {
        // The program has the length of its launch for this, which here takes no real time.
        CodeWarmUp.Start().Wait();
        using var game = new HeadlessGame(new GameOptions
        {
            RunsEntryPoint = true,
            RecordsAnalytics = false,
            CollectsGarbage = true,
            Files = DiskFileSystem.Instance,
        });
        var (meter, bot) = (new FrameMeter(game), new JourneyBot(game));
        List<double> seen = [], hidden = [], afterClose = [];
        var framesSinceClose = FramesAfterClose;
        meter.Measured += frame =>
        {
            var isCovered = game.Find<LevelLoadingPopupView>() is { Coverage: 1 };
            if (game.Find<BallsGameplayView>() is not null)
            {
                (isCovered ? hidden : seen).Add(frame.Milliseconds);
            }

            if (framesSinceClose < FramesAfterClose && !isCovered)
            {
                afterClose.Add(frame.Milliseconds);
            }

            framesSinceClose = Math.Min(framesSinceClose + 1, FramesAfterClose);
        };
        game.FinishStartup();

        // The second in which the loader's bar fills. The runtime spends its first lull on the launch's methods.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        game.Navigation.OnCloseWindowHandler += _ => framesSinceClose = 0;
        for (var level = 0; level < Levels; level++)
        {
            bot.WinLevel();
        }

        var budget = FrameMeter.BudgetMilliseconds;
        report.AtMost($"late among {seen.Count} frames of {Levels} levels", seen.Count(ms => ms > budget), 0, "frames");
        report.AtMost("longest frame of a level", seen.Max(), budget, "ms");
        report.AtMost($"longest of {afterClose.Count} frames after a window closed", afterClose.Max(), budget, "ms");

        // Nothing moves then, and up to this length a frame loses the game no time.
        report.AtMost("longest frame behind the closed curtain", hidden.Max(), FrameLoop.MaxDeltaTime * 1000, "ms");
    }
}
