/*
 * Wins the same level eight times in one game and reports the cost of the frames during which the
 * fireworks are active. The first three rounds go to meters that are thrown away, and the last
 * five add up in one.
 */
using Fivefold.Game.Gameplay.Results.Transition;
using Fivefold.Game.Gameplay.State;
using Fivefold.Testing.Boards;

namespace Fivefold.Benchmarks.Frames;

/// <summary>The end of a won level, from the first rocket until the sky has covered the screen.</summary>
internal static class FireworksFrames
{
    private const int WarmUpRounds = 3;
    private const int Rounds = 5;

    public static void Run(Report report)
    {
        var options = LevelOptions.Shipped(13) with { CollectsGarbage = true };
        using var level = new HeadlessLevel(options);
        level.Game.Screen.Resize(1080, 1920);

        var meter = new FrameMeter(level.Game);
        for (var round = -WarmUpRounds; round < Rounds; round++)
        {
            level.StartLevel(options);
            level.Services.Game.EndLevel(GameState.GameWin);
            var fireworks = level.Game.WaitFor<Fireworks>();
            // The frames before the first rocket go to a meter of their own, which is dropped.
            new FrameMeter(level.Game).RunUntil(() => fireworks.Active);
            (round < 0 ? new FrameMeter(level.Game) : meter).RunUntil(() => !fireworks.Active);
            // Gives what follows the fireworks time to play before the next round restarts the
            // level.
            level.Game.Advance(3);
        }

        meter.ReportCost(report, "Fireworks");
    }
}
