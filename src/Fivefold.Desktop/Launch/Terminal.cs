namespace Fivefold.Desktop.Launch;

/// <summary>
/// Says what the program has to say outside its window: the help, the version, and why it did not start. A console
/// program always has its console. A windowed one uses the streams that it was started with, or else borrows the
/// console of the terminal that started it; with neither, a launch error goes into a message box, so that a game that
/// does not start still says why.
/// </summary>
internal sealed class Terminal(IWindowedProgram? windowed, Func<StandardStream, TextWriter> writer)
{
    /// <summary>
    /// How long the program waits for a console that is not being read, as a terminal stopped with Ctrl-S is, before it
    /// ends without having said its piece there.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    /// <summary>The terminal of this program, which on Windows is a windowed one.</summary>
    public static Terminal OfThisProgram(Action<string> showMessage) => new(
        OperatingSystem.IsWindows() ? new WindowsConsole(showMessage) : null,
        stream => stream == StandardStream.Output ? Console.Out : Console.Error);

    public void Print(string text)
    {
        if (CanReach(StandardStream.Output))
        {
            WriteLine(StandardStream.Output, text);
        }
    }

    public void Refuse(string sentence)
    {
        if (CanReach(StandardStream.Error))
        {
            WriteLine(StandardStream.Error, sentence);
        }
        else
        {
            windowed!.ShowMessage(sentence);
        }
    }

    private void WriteLine(StandardStream stream, string text)
    {
        // On a thread that does not keep the program from ending, left behind if the console never takes the line.
        var writing = new Thread(() => Write(stream, text)) { IsBackground = true };
        writing.Start();
        writing.Join(Patience);
    }

    private void Write(StandardStream stream, string text)
    {
        try
        {
            // The texts are kept with LF alone, and a writer ends its lines as the system does, which on Windows is
            // with CR LF: a file of the help then has that one kind throughout, as the log and the system's own files.
            var to = writer(stream);
            to.WriteLine(text.ReplaceLineEndings(to.NewLine));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A stream that was closed, or a console that has gone, takes nothing; on this thread the failure would
            // abort the program, which has nothing to add.
        }
    }

    private bool CanReach(StandardStream stream) =>
        windowed is null || windowed.WasGiven(stream) || windowed.JoinParentConsole();
}

internal enum StandardStream
{
    Output,
    Error,
}

/// <summary>What a program without a console of its own can do to be heard.</summary>
internal interface IWindowedProgram
{
    /// <summary>Whether the program was started with this stream, as when a script sends it to a file.</summary>
    bool WasGiven(StandardStream stream);

    /// <summary>
    /// Attaches to the console of the terminal that started the program, if one did, and points the streams that the
    /// program was not given at it. Only the first call tries.
    /// </summary>
    bool JoinParentConsole();

    void ShowMessage(string sentence);
}
