using Fivefold.Engine.Diagnostics;

namespace Fivefold.Engine.Platform;

/// <summary>Opens links outside the game. They may come from a server, so only harmless kinds pass.</summary>
/// <param name="launch">Hands an accepted, fully escaped link to the system.</param>
public sealed class UrlOpener(Action<string> launch)
{
    /// <summary>Opens a web, mail or app store link. Anything else is logged and answers false.</summary>
    public bool Open(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || url.Any(char.IsControl) || !IsHarmless(link.Scheme))
        {
            Log.Warning("[Links] Refused to open a link that is not a web, mail or app store address.");
            return false;
        }

        launch(link.AbsoluteUri);
        return true;
    }

    private static bool IsHarmless(string scheme) => scheme
        is "http" or "https" or "mailto" or "market" or "itms-apps" or "macappstore" or "ms-windows-store";
}
