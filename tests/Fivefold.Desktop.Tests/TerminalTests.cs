using Fivefold.Desktop.Launch;

namespace Fivefold.Desktop.Tests;

/// <summary>Where the help, the version and a launch error go, with and without a console.</summary>
public sealed class TerminalTests
{
    // What Windows answers to attaching to the parent's console.
    private const int Attached = 0;
    private const int HasAConsoleAlready = 5;
    private const int NoParentConsole = 6;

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

    // The help is kept with LF alone; Windows ends a written line with CR LF.
    [Theory]
    [InlineData("\r\n")]
    [InlineData("\n")]
    public void TheHelpEndsEveryLineAsTheSystemDoes(string newLine)
    {
        var file = new StringWriter { NewLine = newLine };

        new Terminal(null, _ => file).Print(CommandLine.Usage);

        Assert.Equal([.. CommandLine.Usage.Split('\n'), ""], file.ToString().Split(newLine));
    }

    // The log has started before the launch error, so the program's writers were made before it joined the console.
    // What the console shows must be the very letters said, with no byte-order mark before them. A console program
    // that starts the game without detaching it gives it its own console, and attaching to another is then refused.
    [Theory]
    [InlineData(false, Attached)]
    [InlineData(true, Attached)]
    [InlineData(false, HasAConsoleAlready)]
    public void AWindowedProgramWritesToTheConsoleThatItJoinsInTheLettersSaid(bool outputGiven, int attaching)
    {
        const string Refusal = "The data folder dé-ö cannot be written to.";
        var windows = new WindowsStandIn(outputGiven, attaching);
        var boxes = new List<string>();
        var terminal = new Terminal(new WindowsConsole(boxes.Add, windows), windows.WriterOf);
        windows.WriterOf(StandardStream.Error).WriteLine("The log has started.");

        terminal.Refuse(Refusal);
        terminal.Print("Fivefold 1");

        Assert.Empty(boxes);
        Assert.Equal(Refusal + Environment.NewLine, windows.Shown[StandardStream.Error]);
        Assert.Equal(outputGiven ? null : "Fivefold 1" + Environment.NewLine,
            windows.Shown.GetValueOrDefault(StandardStream.Output));
    }

    // Started from the desktop, the program has no console, and its parent has none to attach to.
    [Fact]
    public void AWindowedProgramWithNoConsoleToJoinShowsALaunchErrorInABox()
    {
        var windows = new WindowsStandIn(outputGiven: false, NoParentConsole);
        var boxes = new List<string>();
        var terminal = new Terminal(new WindowsConsole(boxes.Add, windows), windows.WriterOf);

        terminal.Refuse("No.");
        terminal.Print("Fivefold 1");

        Assert.Equal(["No."], boxes);
        Assert.Empty(windows.Shown);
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

    /// <summary>
    /// A program that Windows started: with no console, from a terminal whose console it can attach to or from the
    /// desktop, or with a console of its own.
    /// </summary>
    private sealed class WindowsStandIn(bool outputGiven, int attaching) : IConsoleCalls
    {
        private readonly Dictionary<StandardStream, TextWriter> _writers = new()
        {
            [StandardStream.Output] = outputGiven ? new StringWriter() : TextWriter.Null,
            [StandardStream.Error] = TextWriter.Null,
        };

        private bool _isAttached = attaching == HasAConsoleAlready;

        /// <summary>What the console shows of each stream. Like a Windows console, it shows UTF-16 text as it is.</summary>
        public Dictionary<StandardStream, string> Shown { get; } = [];

        public TextWriter WriterOf(StandardStream stream) => _writers[stream];

        public bool IsFileOrPipe(StandardStream stream) => outputGiven && stream == StandardStream.Output;

        public int AttachToParentConsole()
        {
            _isAttached |= attaching == Attached;
            return attaching;
        }

        public void WriteConsole(StandardStream stream, ReadOnlySpan<char> text)
        {
            Assert.True(_isAttached, "The console was written to before the program had one.");
            Shown[stream] = Shown.GetValueOrDefault(stream, "") + text.ToString();
        }

        public void SetWriter(StandardStream stream, TextWriter writer) => _writers[stream] = writer;
    }
}
