using Fivefold.Benchmarks;
using Fivefold.Benchmarks.Endurance;
using Fivefold.Benchmarks.Frames;

Benchmark[] all =
[
    new("engine", "frame cost of a synthetic scene", EngineFrames.Run),
    new("lobby", "frame cost of the staircase, the curtain and a gift", LobbyFrames.Run),
    new("board", "frame cost of a cross release on a nearly full board", BoardFrames.Run),
    new("fireworks", "frame cost of the fireworks after a win", FireworksFrames.Run),
    new("profile", "cost of saving the profile", ProfileWrites.Run),
    new("levels", "the bot's win rate and moves in every level", LevelBalance.Run, RunsByDefault: false),
    new("memory", "what 200 levels leave behind", MemoryAfterLevels.Run, RunsByDefault: false),
    new("random", "random clicks and drags, with many seeds", RandomInput.Run, RunsByDefault: false),
    new("kills", "the program killed 100 times on one data folder", RandomKills.Run, RunsByDefault: false),
];

var chosen = args.Length == 0
    ? [.. all.Where(benchmark => benchmark.RunsByDefault)]
    : Array.FindAll(all, benchmark => args.Contains(benchmark.Name));
if (chosen.Length < args.Length)
{
    Console.Error.WriteLine("Name any of these, or none for all that are not marked as long:");
    foreach (var benchmark in all)
    {
        Console.Error.WriteLine($"  {benchmark.Name,-12}{benchmark.Summary}{(benchmark.RunsByDefault ? "" : " (long)")}");
    }

    return 2;
}

var report = new Report(Console.Out);
foreach (var benchmark in chosen)
{
    report.Heading($"{benchmark.Name}: {benchmark.Summary}");
    benchmark.Run(report);
}

return report.Misses == 0 ? 0 : 1;
