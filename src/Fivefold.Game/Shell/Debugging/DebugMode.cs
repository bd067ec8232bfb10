/*
 * Tells from the launch link, or from a stored flag, whether the user is a tester, and reads the
 * link's arguments. A link counts when it begins with DebugModeLinkBase. Seeing one also stores
 * the flag, so a later run without the link still answers true.
 */
using System.Collections.ObjectModel;
using Fivefold.Engine;
using Fivefold.Game.Contracts.Common;

namespace Fivefold.Game.Shell.Debugging;

/// <summary>Reads the launch link, and remembers a tester in the protected preferences.</summary>
public sealed class DebugMode(GameEngine engine, DebugLinkSettings settings) : IDebugMode
{
    public const string WasStartedFromDebugLinkPrefsKey = "WasStartedFromDebugLink";

    /// <summary>
    /// Null until a link with arguments has been read. After that the first result is kept, even if
    /// the launch link changes.
    /// </summary>
    private Dictionary<string, string>? _argumentsCache;

    /// <summary>What a debug link begins with.</summary>
    public string DebugModeLinkBase { get; } = $"{engine.Application.Identifier}://{settings.PathWord}";

    private string LaunchUrl => engine.Application.LaunchUrl;

    public IReadOnlyDictionary<string, string> GetDebugModeArguments()
    {
        // The question mark must follow the base directly. A debug link without it still marks a
        // tester, but gives no arguments.
        var prefix = DebugModeLinkBase + "?";
        if (_argumentsCache is null && LaunchUrl.StartsWith(prefix, StringComparison.Ordinal))
        {
            _argumentsCache = Parse(LaunchUrl[prefix.Length..]);
        }

        return _argumentsCache?.AsReadOnly() ?? ReadOnlyDictionary<string, string>.Empty;
    }

    public bool SometimeWasStartedFromDebugDeeplink()
    {
        if (LaunchUrl.StartsWith(DebugModeLinkBase, StringComparison.Ordinal))
        {
            RememberUserAsTester();
            return true;
        }

        return engine.ProtectedPreferences.GetInt(WasStartedFromDebugLinkPrefsKey) == 1;
    }

    public void RememberUserAsTester() => engine.ProtectedPreferences.SetInt(WasStartedFromDebugLinkPrefsKey, 1);

    public string? GetDebugModeArgument(string key) => GetDebugModeArguments().GetValueOrDefault(key);

    /// <summary>Takes the pairs as written, without decoding. The first of a key wins.</summary>
    private static Dictionary<string, string> Parse(string query)
    {
        var arguments = new Dictionary<string, string>();
        foreach (var part in query.Split('&'))
        {
            // Only a part with exactly one equals sign is taken: "a=1&b&c=2=3" gives a single
            // pair, a with 1.
            if (part.Split('=') is [var key, var value])
            {
                arguments.TryAdd(key, value);
            }
        }

        return arguments;
    }
}
