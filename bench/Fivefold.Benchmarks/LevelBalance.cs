/*
 * Plays each shipped level with the bot under 40 fixed seeds, prints a line for each and holds the
 * totals against targets. Run calls Measure level by level; Measure spreads the seeds over threads
 * through Play and condenses the outcomes into one Figures. The list of Figures stays in level
 * order, since the targets pick levels by position.
 */
using System.Collections.Concurrent;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Testing;
using Fivefold.Testing.Boards;
using Fivefold.Testing.Bots;

namespace Fivefold.Benchmarks;

/// <summary>How hard and how long each shipped level is for the bot, in the real game but without drawing.</summary>
internal static class LevelBalance
{
    private const int Seeds = 40;
    private const int WaveLength = 5;

    public static void Run(Report report)
    {
        var configs = ShippedContent.Load<LevelsCollection>().ToArray();
        report.Note($"  {Seeds} seeds a level. Moves and charger fills are those of the games won; # is a loss.");
        report.Note("  level   won  moves  most  fills");
        List<Figures> levels = [];
        for (var order = 1; order <= configs.Length; order++)
        {
            var level = Measure(order);
            levels.Add(level);
            // With 37 wins the line ends in ###. TrimEnd binds to the second string alone, so a
            // level without losses loses just its two spaces.
            report.Note($"  {order,5}{level.WinRate,5:0}%{level.Moves,7:0}{level.MostMoves,6}{level.Fills,7:0.0}"
                + $"  {new string('#', Seeds - level.Wins)}".TrimEnd());
        }

        // Index 0 is level 1 in both lists, so an index found in configs also fits levels. Some
        // level must have this tutorial.
        var withCharger = levels[Array.FindIndex(configs, level => level.tutorial == "Charger")..];
        var fills = withCharger.Average(level => level.Fills);
        var climb = WinRate(levels[..20]) - WinRate(levels[^20..]);
        var waves = levels.Skip(10).Chunk(WaveLength).ToArray();
        report.AtLeast("lowest win rate of levels 1 to 10", levels.Take(10).Min(level => level.WinRate), 90, "%");
        report.AtLeast("lowest win rate of all", levels.Min(level => level.WinRate), 25, "%");
        report.AtLeast("first twenty's lead over the last twenty", climb, 15, "points");
        // Waves are levels 11 to 15, 16 to 20 and so on. Level 15 at 60% and level 16 at 70% give
        // a relief of 10 points; the smallest counts.
        report.AtLeast(
            "least relief from a wave's end to the next",
            waves.Zip(waves[1..], (wave, next) => next[0].WinRate - wave[^1].WinRate).Min(), 5, "points");
        report.AtMost("moves of the longest level", levels.Max(level => level.Moves), 80, "moves");
        report.AtLeast("charger fills a level", fills, 1, "fills");
        report.AtMost("charger fills a level", fills, 2, "fills");
    }

    private static double WinRate(List<Figures> levels) => levels.Average(level => level.WinRate);

    private static Figures Measure(int order)
    {
        ConcurrentBag<LevelOutcome> outcomes = [];
        // One processor gives 1 / 2 = 0, which the option refuses, hence the Max.
        var threads = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        // Level 3 plays seeds 3000 to 3039, so levels share no seed and a rerun repeats the same
        // ones. Outcomes arrive in any order, which counts, averages and maxima don't mind.
        Parallel.For(0, Seeds, threads, seed => outcomes.Add(Play(order, (order * 1000) + seed)));

        var wins = outcomes.Where(outcome => outcome.IsWon).DefaultIfEmpty().ToArray();
        return new Figures(
            outcomes.Count(outcome => outcome.IsWon),
            wins.Average(win => win.Moves),
            wins.Max(win => win.Moves),
            wins.Average(win => win.ChargerFills));
    }

    private static LevelOutcome Play(int order, int seed)
    {
        try
        {
            using var level = new HeadlessLevel(LevelOptions.Shipped(order, seed));
            return new Bot(level.Game).PlayLevel();
        }
        catch (Exception error)
        {
            // Names the level and seed, with which the same game can be set up again.
            throw new InvalidOperationException($"Level {order} failed with seed {seed}.", error);
        }
    }

    private sealed record Figures(int Wins, double Moves, int MostMoves, double Fills)
    {
        public double WinRate => 100.0 * Wins / Seeds;
    }
}
