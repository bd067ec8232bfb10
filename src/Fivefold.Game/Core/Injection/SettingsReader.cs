/*
 * Binds a configuration section to a settings type, then lets the caller's check reject the
 * result. An empty section falls back to a default instance where the type allows one, and that
 * instance is checked as well. Binding failures, missing sections and failed checks reach the
 * caller as a SettingsException.
 */
using Microsoft.Extensions.Configuration;

namespace Fivefold.Game.Core.Injection;

/// <summary>Turns a section of the configuration into a checked settings record.</summary>
public static class SettingsReader
{
    public static T Read<T>(IConfiguration configuration, string section, Func<T, string?>? findProblem)
        where T : class
    {
        // Get gives null for a section with neither a value nor children, and this is where the
        // fallback steps in.
        var settings = Bind<T>(configuration.GetSection(section)) ?? Defaults<T>(section);
        // The problem text has to begin with the key, since it is joined to the section: "Volume
        // is too high." for Audio becomes "The setting Audio:Volume is too high."
        return findProblem?.Invoke(settings) is { } problem
            ? throw new SettingsException($"The setting {section}:{problem.TrimEnd('.')}.")
            : settings;
    }

    private static T? Bind<T>(IConfigurationSection section) where T : class
    {
        try
        {
            return section.Get<T>();
        }
        catch (InvalidOperationException error)
        {
            // The binder's own message may quote the value, which can be a key, so only its path is passed on.
            var culprit = section.AsEnumerable()
                .Select(setting => setting.Key)
                .Where(key => key != section.Path)
                .FirstOrDefault(key => error.Message.Contains($"'{key}'", StringComparison.OrdinalIgnoreCase));
            var message = culprit is null
                ? $"The settings section {section.Path} is incomplete or malformed."
                : $"The setting {culprit} has a value of the wrong kind.";
            throw new SettingsException(message, error);
        }
    }

    /// <summary>
    /// A type whose public constructors all take parameters has no defaults to offer, so its
    /// section is mandatory.
    /// </summary>
    private static T Defaults<T>(string section) =>
        typeof(T).GetConstructor(Type.EmptyTypes) is null
            ? throw new SettingsException($"The settings section {section} is missing.")
            : Activator.CreateInstance<T>();
}
