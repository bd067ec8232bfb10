/*
 * Plays one game to 10 completed levels, then on to 200, and compares its live bytes, nodes and
 * listeners at both points. MeasureAfter brings the game back to the same resting state before it
 * counts, so that a difference is what play has left behind. The smaller target has to come first,
 * since the second call carries on from the progress of the first.
 */
using Fivefold.Game.Contracts.Profile;
using Fivefold.Testing;
using Fivefold.Testing.Bots;

namespace Fivefold.Benchmarks.Endurance;

/// <summary>Compares the game on the staircase after 10 won levels and after 200, all played in one launch.</summary>
internal static class MemoryAfterLevels
{
    /// <summary>Played last before both counts, since what a level leaves depends on the size of its board.</summary>
    private const int ComparedLevel = 10;

    public static void Run(Report report)
    {
        using var game = new HeadlessGame(new GameOptions { RunsEntryPoint = true, RecordsAnalytics = false });
        var bot = new JourneyBot(game);
        game.FinishStartup();

        var (early, earlyBytes) = MeasureAfter(10, game, bot);
        var (late, lateBytes) = MeasureAfter(200, game, bot);

        report.Note($"  after  10: {earlyBytes / 1e6:0.0} MB, {early.Nodes} nodes, {early.Listeners} listeners");
        report.Note($"  after 200: {lateBytes / 1e6:0.0} MB, {late.Nodes} nodes, {late.Listeners} listeners");
        // A kind missing from the early census counts as 0 there, so 12 new objects of it show as
        // 12 more. This list only helps to find a cause; the three limits below judge.
        foreach (var (kind, more) in late.Kinds
            .Select(kind => (kind.Key, More: kind.Value - early.Kinds.GetValueOrDefault(kind.Key)))
            .Where(kind => kind.More >= 10)
            .OrderByDescending(kind => kind.More)
            .Take(10))
        {
            report.Note($"  {more,7} more of {kind}");
        }

        report.AtMost("growth of live memory", (lateBytes - earlyBytes) / 1e6, 1, "MB");
        report.AtMost("growth of live nodes", late.Nodes - early.Nodes, 0, "nodes");
        report.AtMost("growth of listeners", late.Listeners - early.Listeners, 0, "");
    }

    private static (Census Census, long Bytes) MeasureAfter(int levels, HeadlessGame game, JourneyBot bot)
    {
        while (bot.Progress.numberOfCompletedJourneys < levels)
        {
            // With one level to go (at 9 and at 199 completed), the order is set to 10, so both
            // counts follow the same board.
            if (bot.Progress.numberOfCompletedJourneys == levels - 1)
            {
                game.Resolve<IUserProfile>().JourneyProgress = bot.Progress with { order = ComparedLevel };
            }

            bot.WinLevel();

            // Drawing fills the caches of sprites and texts.
            game.Screen.Render();
        }

        bot.ReturnToJourney();
        game.Advance(5, frameSeconds: 0.1);
        game.Screen.Render();

        // The harness's records of logs, calls and sounds grow with play, and would pass for
        // growth of the game.
        game.Log.KeepOnlyErrors();
        game.Network.ForgetCalls();
        game.PlayedSounds.Clear();
        game.PlayedSounds.TrimExcess();
        // Read before the census, whose own set and stack would otherwise be in the figure.
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        return (Census.Take(game), bytes);
    }
}
