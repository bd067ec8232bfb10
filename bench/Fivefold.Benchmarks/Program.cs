/*
 * Runs the benchmarks named as arguments, or without arguments those not marked as long, and lets
 * one Report collect their misses. The exit code is 0 when every target is met, 1 after any miss
 * and 2 when the arguments don't fit.
 */
using Fivefold.Benchmarks;
using Fivefold.Benchmarks.Endurance;
using Fivefold.Benchmarks.Frames;
using Fivefold.Benchmarks.Published;

Benchmark[] all =
[
    new("cold", "every frame of a new player's levels at the default size", ColdLevels.Run),
    new("busy", "frame cost of the busiest screens at 1080 x 1920", BusyScreens.Run),
    new("steady", "what a frame allocates while the game waits for the player", SteadyScreens.Run),
    new("press", "frames from a press to its picture", PressToPicture.Run),
    new("published", "the published build in a window: launch, frames, rest and memory", PublishedRun.Run),
    new("profile", "cost of saving the profile", ProfileWrites.Run),
    new("answers", "what refusing a compressed answer past the limit allocates", CompressedAnswers.Run),
    new("levels", "the bot's win rate and moves in every level", LevelBalance.Run, RunsByDefault: false),
    new("memory", "what 200 levels leave behind", MemoryAfterLevels.Run, RunsByDefault: false),
    new("random", "random clicks and drags, with many seeds", RandomInput.Run, RunsByDefault: false),
    new("kills", "the program killed 100 times on one data folder", RandomKills.Run, RunsByDefault: false),
];

// Names must match exactly, case included. The chosen ones run in the table's order, not in that
// of the arguments.
var chosen = args.Length == 0
    ? [.. all.Where(benchmark => benchmark.RunsByDefault)]
    : Array.FindAll(all, benchmark => args.Contains(benchmark.Name));
// Each name picks one entry at most, so an unknown name leaves fewer entries than arguments. So
// does a name given twice. Nothing is run then.
if (chosen.Length < args.Length)
{
    Console.Error.WriteLine("Name any of these, or none for all that are not marked as long:");
    foreach (var benchmark in all)
    {
        var mark = benchmark.RunsByDefault ? "" : " (long)";
        Console.Error.WriteLine($"  {benchmark.Name,-12}{benchmark.Summary}{mark}");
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
