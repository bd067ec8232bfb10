using System.Text.Json.Nodes;
using Fivefold.Sdks.Telemetry;

namespace Fivefold.Testing;

/// <summary>Reads back what the SDK layers have written.</summary>
public static class TelemetryReading
{
    /// <summary>A service's lines, each as <c>name</c> or as <c>name(key: kind value, …)</c>.</summary>
    public static List<string> Read(this TelemetryFolder telemetry, string service)
    {
        telemetry.Flush();
        return ReadFile(telemetry.FileOf(service));
    }

    /// <summary>The same from a file that another process may be writing, less an unfinished last line.</summary>
    public static List<string> ReadFile(string file) => File.Exists(file)
        ? [.. File.ReadAllText(file).Split('\n').SkipLast(1).Select(line => Describe(JsonNode.Parse(line)!))]
        : [];

    /// <inheritdoc cref="Read"/>
    public static List<string> Telemetry(this HeadlessGame game, string service) =>
        game.Resolve<TelemetryFolder>().Read(service);

    private static string Describe(JsonNode line)
    {
        var values = line["values"]?.AsObject()
            .SelectMany(value => value.Value!.AsObject(), (value, typed) => $"{value.Key}: {typed.Key} {typed.Value}");
        return values is null ? $"{line["name"]}" : $"{line["name"]}({string.Join(", ", values)})";
    }
}
