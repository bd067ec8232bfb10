using System.Collections.ObjectModel;
using System.Text;

namespace Fivefold.Engine.Web;

/// <summary>How a request ended.</summary>
public enum WebResult
{
    Success,

    /// <summary>No whole answer came: a bad address, no route, an untrusted certificate, a time-out.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError,

    /// <summary>The answer was too large to hold.</summary>
    DataProcessingError,
}

/// <summary>The outcome of a request, good or bad.</summary>
public sealed record WebReply(WebResult Result)
{
    /// <summary>The HTTP status, or 0 when the server gave none.</summary>
    public int StatusCode { get; init; }

    /// <summary>What went wrong; null after a success.</summary>
    public string? Error { get; init; }

    /// <summary>The response headers, whose names ignore case.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = ReadOnlyDictionary<string, string>.Empty;

    /// <summary>The bytes as sent: nothing is decompressed.</summary>
    public byte[] Body { get; init; } = [];

    public bool IsSuccess => Result == WebResult.Success;

    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>Returns this reply, or throws <see cref="WebRequestException"/> when it is a failure.</summary>
    public WebReply EnsureSuccess() => IsSuccess ? this : throw new WebRequestException(this);
}

/// <summary>A failed request, as an exception.</summary>
public sealed class WebRequestException(WebReply reply) : Exception(reply.Error)
{
    public WebReply Reply { get; } = reply;

    public WebResult Result => Reply.Result;
}
