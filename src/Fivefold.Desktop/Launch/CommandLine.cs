namespace Fivefold.Desktop.Launch;

/// <summary>What the program was asked to do.</summary>
public sealed record CommandLine(bool Help = false, bool Version = false, string? DataFolder = null, string Link = "")
{
    public const string Usage = """
        Usage: Fivefold [--data-dir DIR] [LINK]

        Walk coloured balls into lines of five and climb the staircase.

          LINK            the link that opens the game, such as fivefold://...
          --data-dir DIR  keep progress, settings.json and logs in DIR
                          instead of your local application data
          --help          show this text
          --version       show the version
        """;

    private const string DataDirOption = "--data-dir";

    public static CommandLine Parse(IEnumerable<string> arguments)
    {
        var parsed = new CommandLine();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var argument))
        {
            parsed = argument.Split('=', 2) switch
            {
                ["--help" or "-h"] => parsed with { Help = true },
                ["--version"] => parsed with { Version = true },
                [DataDirOption] => parsed with { DataFolder = Folder(rest.TryDequeue(out var next) ? next : "") },
                [DataDirOption, var folder] => parsed with { DataFolder = Folder(folder) },
                _ when !IsLink(argument) => throw Misuse($"Unknown argument \"{argument.ReplaceLineEndings(" ")}\""),
                _ when parsed.Link.Length > 0 => throw Misuse("Only one link can be opened"),
                _ => parsed with { Link = argument },
            };
        }

        return parsed;
    }

    /// <summary>
    /// The link, once it is known to open this application. Its scheme is the application identifier, which is a
    /// setting, so this waits until the settings of the data folder are read.
    /// </summary>
    public static string OwnLink(string link, string scheme) =>
        link.Length == 0 || link.StartsWith($"{scheme}://", StringComparison.OrdinalIgnoreCase)
            ? link
            : throw Misuse($"Only {scheme}:// links can be opened");

    private static bool IsLink(string argument) =>
        argument.Split("://", 2) is [var scheme, _] && Uri.CheckSchemeName(scheme);

    private static string Folder(string value) =>
        string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal)
            ? throw Misuse($"{DataDirOption} needs a folder")
            : value;

    private static LaunchException Misuse(string problem) =>
        new($"{problem}; run Fivefold --help to see what is accepted.", LaunchException.BadUsage);
}
