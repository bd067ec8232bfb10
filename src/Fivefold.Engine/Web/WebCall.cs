using System.Collections.ObjectModel;

namespace Fivefold.Engine.Web;

/// <summary>One HTTP request.</summary>
public sealed record WebCall(HttpMethod Method, string Url)
{
    /// <summary>The largest answer that a call reads unless it names a limit of its own.</summary>
    public const int DefaultMaxBodyBytes = 256 << 20;

    /// <summary>The limit for the whole exchange, in real time. Without one, only a long silence ends it.</summary>
    public TimeSpan? Timeout { get; init; }

    public IReadOnlyDictionary<string, string> Headers { get; init; } = ReadOnlyDictionary<string, string>.Empty;

    public byte[]? Body { get; init; }

    public string ContentType { get; init; } = "application/json";

    /// <summary>
    /// Whether a redirect is followed, which a download of public content asks for. Unless it does, the redirect is the
    /// call's failed answer, so that a key, a token or the player's data that a call carries reach no other host.
    /// </summary>
    public bool FollowsRedirects { get; init; }

    /// <summary>
    /// The most of the answer that is read and held; a longer answer is refused once it passes this, whatever the server
    /// announced.
    /// </summary>
    public int MaxBodyBytes { get; init; } = DefaultMaxBodyBytes;

    /// <summary>Told on the main thread how much of the answer has arrived.</summary>
    public Action<DownloadProgress>? OnProgress { get; init; }

    public static WebCall Get(string url) => new(HttpMethod.Get, url);

    public static WebCall Head(string url) => new(HttpMethod.Head, url);

    public static WebCall Post(string url, byte[] body) => new(HttpMethod.Post, url) { Body = body };
}

/// <summary>The bytes received so far, out of a total that the server may not have told.</summary>
public readonly record struct DownloadProgress(long Received, long? Total)
{
    /// <summary>From 0 to 1; 0 while the total is unknown.</summary>
    public float Fraction => Total is > 0 and var total ? (float)Received / total : 0;
}
