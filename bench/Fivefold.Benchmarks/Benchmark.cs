namespace Fivefold.Benchmarks;

/// <summary>A group of figures that the command line can ask for by name.</summary>
internal sealed record Benchmark(string Name, string Summary, Action<Report> Run, bool RunsByDefault = true);
