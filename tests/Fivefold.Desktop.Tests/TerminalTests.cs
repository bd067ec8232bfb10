using Fivefold.Desktop.Launch;

namespace Fivefold.Desktop.Tests;

/// <summary>Where the help, the version and a launch error go, with and without a console.</summary>
public sealed class TerminalTests
{
    [Theory]
    // A console program, as on Linux and macOS, and a windowed one that a script started with its streams.
    [InlineData(null, "error: No.")]
    [InlineData("given", "error: No.")]
    // A windowed program started from a terminal borrows its console; started from the desktop it shows a box.
    [InlineData("parent", "joined, error: No.")]
    [InlineData("none", "found no console, box: No.")]
    public void ALaunchErrorIsSaidWhereThePlayerSeesIt(string? console, string expected)
    {
        var said = Say(console, terminal => terminal.Refuse("No."));

        Assert.Equal(expected, said);
    }

    [Theory]
    [InlineData("given", "output: Fivefold 1")]
    [InlineData("parent", "joined, output: Fivefold 1")]
    [InlineData("none", "found no console")]
    public void TheHelpAndVersionGoOnlyToAConsole(string console, string expected)
    {
        var said = Say(console, terminal => terminal.Print("Fivefold 1"));

        Assert.Equal(expected, said);
    }

    private static string Say(string? console, Action<Terminal> say)
    {
        var program = console is null ? null : new WindowedProgram(console);
        var said = new List<string>();
        var writers = new Dictionary<StandardStream, StringWriter>
        {
            [StandardStream.Output] = new(),
            [StandardStream.Error] = new(),
        };
        say(new Terminal(program, stream => writers[stream]));
        return string.Join(", ", [
            .. program?.Said ?? [],
            .. writers.Where(pair => pair.Value.ToString().Length > 0)
                .Select(pair => $"{pair.Key.ToString().ToLowerInvariant()}: {pair.Value.ToString().TrimEnd()}"),
        ]);
    }

    private sealed class WindowedProgram(string console) : IWindowedProgram
    {
        public List<string> Said { get; } = [];

        public bool WasGiven(StandardStream stream) => console == "given";

        public bool JoinParentConsole()
        {
            Said.Add(console == "parent" ? "joined" : "found no console");
            return console == "parent";
        }

        public void ShowMessage(string sentence) => Said.Add($"box: {sentence}");
    }
}
