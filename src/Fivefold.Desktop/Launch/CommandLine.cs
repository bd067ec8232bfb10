using System.Text;
using Fivefold.Engine.Platform;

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

    /// <summary>Reads the arguments as the system on which the program runs passed them.</summary>
    public static CommandLine Parse(IEnumerable<string> arguments, PlatformKind platform)
    {
        var parsed = new CommandLine();
        var given = arguments.ToList();
        var rest = new Queue<string>(given);
        while (rest.TryDequeue(out var argument))
        {
            parsed = argument.Split('=', 2) switch
            {
                ["--help" or "-h"] => parsed with { Help = true },
                ["--version"] => parsed with { Version = true },
                [DataDirOption] => parsed with
                {
                    DataFolder = Folder(rest.TryDequeue(out var next) ? next : "", given, platform),
                },
                [DataDirOption, var folder] => parsed with { DataFolder = Folder(folder, given, platform) },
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

    private static string Folder(string value, List<string> given, PlatformKind platform) =>
        string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal)
            ? throw Misuse($"{DataDirOption} needs a folder")
            : platform != PlatformKind.LinuxPlayer || IsAsGiven(value, given) ? value
            : throw new LaunchException(
                $"The name of the data folder \"{value}\" is not valid UTF-8; "
                + $"rename it or choose another with {DataDirOption}.",
                LaunchException.BadUsage);

    /// <summary>Whether the folder is named as the system passed it.</summary>
    /// <remarks>
    /// The runtime reads the arguments as UTF-8 and puts a replacement character for each byte that is not, so a name
    /// that is not UTF-8 would name another folder, which the game would make and use. Such a name is told apart from
    /// one that has the character itself by the bytes that Linux keeps of the arguments: each argument that reads as
    /// the name has its own. Elsewhere names are UTF-8, or come as UTF-16, and no byte is lost; nor is that file asked
    /// there, since where a layer that runs Windows programs provides it, it holds that layer's own command line.
    /// </remarks>
    private static bool IsAsGiven(string value, List<string> given)
    {
        const string ArgumentsFile = "/proc/self/cmdline";
        if (!value.Contains('\uFFFD', StringComparison.Ordinal) || !File.Exists(ArgumentsFile))
        {
            return true;
        }

        var arguments = File.ReadAllBytes(ArgumentsFile);
        return new[] { value, $"{DataDirOption}={value}" }.All(form =>
        {
            var bytes = Encoding.UTF8.GetBytes(form);
            var kept = 0;
            foreach (var range in arguments.AsSpan().Split((byte)0))
            {
                kept += arguments.AsSpan()[range].SequenceEqual(bytes) ? 1 : 0;
            }

            return kept >= given.Count(argument => argument == form);
        });
    }

    private static LaunchException Misuse(string problem) =>
        new($"{problem}; run Fivefold --help to see what is accepted.", LaunchException.BadUsage);
}
