namespace Fivefold.Game.Core.Helpers;

/// <summary>The check of a setting that names a web server, which the local services fill while it is blank.</summary>
public static class WebAddress
{
    public static bool IsBlankOrWeb(string address) =>
        string.IsNullOrWhiteSpace(address)
        || (Uri.TryCreate(address, UriKind.Absolute, out var url) && url.Scheme is "http" or "https");
}
