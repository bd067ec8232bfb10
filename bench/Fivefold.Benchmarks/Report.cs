/*
 * Formats the benchmarks' results as aligned lines; AtMost and AtLeast both go through Figure,
 * which alone raises Misses.
 */
namespace Fivefold.Benchmarks;

/// <summary>Prints each figure beside its target and counts the misses.</summary>
internal sealed class Report(TextWriter output)
{
    public int Misses { get; private set; }

    public void Heading(string text) => output.WriteLine($"\n== {text}");

    public void Note(string text) => output.WriteLine(text);

    public void AtMost(string name, double value, double target, string unit) =>
        Figure(name, value, unit, $"at most {target}", value <= target);

    public void AtLeast(string name, double value, double target, string unit) =>
        Figure(name, value, unit, $"at least {target}", value >= target);

    private void Figure(string name, double value, string unit, string target, bool isMet)
    {
        // A value equal to its target meets it, while NaN fails either comparison and counts as a
        // miss.
        Misses += isMet ? 0 : 1;
        // The verdict uses the unrounded value, so 0.501 against at most 0.5 prints as 0.5 and
        // MISSED.
        output.WriteLine($"  {name,-46}{value,10:0.##} {unit,-8}{target,-16}{(isMet ? "ok" : "MISSED")}");
    }
}
