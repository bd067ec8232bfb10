/*
 * Measures the lobby in one game, scene after scene: the staircase at rest, a first curtain, five
 * more curtains, and a gift while it opens and once it is open. An in-memory profile fixes the
 * player's progress, so the staircase starts from the same place on each run. First-time and
 * opening costs are only noted, apart from the figures for steady frames.
 */
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Lobby.Curtains;
using Fivefold.Testing;

namespace Fivefold.Benchmarks.Frames;

/// <summary>The staircase at rest, the curtain over it, and a gift that opens.</summary>
internal static class LobbyFrames
{
    public static void Run(Report report)
    {
        var profile = new InMemoryProfile { JourneyProgress = new JourneyProgress(12, 13, 0) };
        using var game = new HeadlessGame(new GameOptions
        {
            Services = null,
            Bindings = container => container.Instance<IUserProfile>(profile),
        });
        game.FillConfiguration();
        game.Screen.Resize(1080, 1920);
        game.Open(NavigationRoutes.JourneyPopup);
        // These 600 frames are dropped, so that the staircase's arrival and first drawing stay out
        // of its figure.
        new FrameMeter(game).Run(600);
        new FrameMeter(game).Run(600).ReportCost(report, "Staircase");

        // The first curtain of a run also bakes its cloth.
        report.Note($"First curtain: worst frame {DropAndLift(game, new FrameMeter(game)).WorstMilliseconds:0.0} ms");
        // One meter for all five drops pools their frames, and leaves out those of the first
        // curtain.
        var curtains = new FrameMeter(game);
        for (var i = 0; i < 5; i++)
        {
            DropAndLift(game, curtains);
        }

        curtains.ReportCost(report, "Curtain");

        RewardConfig[] reward = [new() { reward = "skin_red" }];
        game.Open(NavigationRoutes.LobbyGiftPopup, new() { [NavigationParams.GiftReward] = reward });
        // The first 210 frames cover the opening; the 600 after them are reported as the open
        // gift.
        var opening = new FrameMeter(game).Run(210);
        report.Note($"Gift opening: mean {opening.MeanMilliseconds:0.0} ms, worst {opening.WorstMilliseconds:0.0} ms");
        new FrameMeter(game).Run(600).ReportCost(report, "Open gift");
    }

    /// <summary>
    /// Drops the curtain and runs the given meter until it has gone. The view is fetched first
    /// because its destruction marks the end. The same meter comes back, so a caller can read it at
    /// once or pass it in again to add frames.
    /// </summary>
    private static FrameMeter DropAndLift(HeadlessGame game, FrameMeter meter)
    {
        game.Resolve<ILoadingPopupService>().StartDownloadSceneAndWait(null);
        var curtain = game.WaitFor<LevelLoadingPopupView>();
        return meter.RunUntil(() => curtain.IsDestroyed);
    }
}
