/*
 * Builds the configuration source by source, where a later value replaces an earlier one under the
 * same key, and returns it only once the sections are checked.
 */
using System.Text.Json;
using Fivefold.Engine.Storage;
using Fivefold.Game.Startup;
using Microsoft.Extensions.Configuration;

namespace Fivefold.Desktop.Launch;

/// <summary>
/// Layers the settings: the shipped file, then the player's own, then the environment. Then checks the game's sections,
/// before anything opens.
/// </summary>
public static class SettingsFiles
{
    public const string EnvironmentPrefix = "FIVEFOLD_";

    public static IConfiguration Load(DataFolder folder)
    {
        var settings = new ConfigurationManager();
        Add(settings, Path.Combine(AppContext.BaseDirectory, "appsettings.json"));
        // File.Exists is false for a folder, so without this test one of that name would be
        // skipped silently.
        if (folder.PathOf("settings.json") is var own && Directory.Exists(own))
        {
            throw LaunchException.Because($"The settings file {own} cannot be used", "it is a folder");
        }

        if (File.Exists(own))
        {
            Add(settings, own);
        }

        // The prefix is dropped and a double underscore separates sections: FIVEFOLD_A__B sets
        // A:B.
        settings.AddEnvironmentVariables(EnvironmentPrefix);
        SettingsSections.Check(settings);
        return settings;
    }

    private static void Add(ConfigurationManager settings, string path)
    {
        try
        {
            // A ConfigurationManager loads each source as it is added, so a bad file throws here,
            // inside the try. The file is not optional: a missing one throws too.
            settings.AddJsonFile(path);
        }
        catch (InvalidDataException exception) when (exception.GetBaseException() is JsonException json)
        {
            throw new LaunchException($"The settings file {path} is not valid JSON at line {json.LineNumber + 1}.");
        }
        catch (Exception exception) when (exception is InvalidDataException || SafeFiles.IsDiskFailure(exception))
        {
            var reason = exception.GetBaseException().Message;
            throw LaunchException.Because($"The settings file {path} cannot be used", reason);
        }
    }
}
