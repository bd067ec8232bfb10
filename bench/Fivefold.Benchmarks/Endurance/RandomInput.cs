/*
 * Plays 189 seeded runs of random input in parallel and reports how many of them threw. The seed
 * alone picks level and complication, by remainder, so the values in a failure's note are enough
 * to play it again. The runs share a concurrent bag of routes, which is counted once they have all
 * ended.
 */
using System.Collections.Concurrent;
using Fivefold.Testing.Bots;

namespace Fivefold.Benchmarks.Endurance;

/// <summary>The tests' random clicking with many more seeds. A failure names the case to add to them.</summary>
internal static class RandomInput
{
    /// <summary>
    /// A multiple of the nine levels, so that each gets 21 seeds.
    /// </summary>
    private const int Seeds = 189;

    // The tutorials, the first gifts and the turn into the cycle.
    private static readonly int[] Levels = [1, 2, 3, 4, 5, 7, 9, 10, 59];

    /// <summary>
    /// With its two extra entries, TestAds gets about three times the seeds of another value.
    /// </summary>
    private static readonly Complication[] Complications =
        [.. Enum.GetValues<Complication>(), Complication.TestAds, Complication.TestAds];

    public static void Run(Report report)
    {
        ConcurrentBag<string> routes = [];
        var failures = 0;
        var threads = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.For(0, Seeds, threads, seed =>
        {
            // Seed 60 gives 60 % 9 = 6, and so level 9.
            var level = Levels[seed % Levels.Length];
            var complication = Complications[seed % Complications.Length];
            try
            {
                RandomRun.Play(seed, level, complication).ToList().ForEach(route => routes.Add(route.Path));
            }
            catch (Exception error)
            {
                Interlocked.Increment(ref failures);
                report.Note($"  Seed {seed}, level {level}, {complication}: {error}");
            }
        });

        foreach (var (route, runs) in routes.CountBy(route => route).OrderBy(count => count.Key))
        {
            report.Note($"  {route,-46}{runs,10} runs");
        }

        report.AtMost($"runs of {Seeds} with an error or a dead end", failures, 0, "runs");
    }
}
