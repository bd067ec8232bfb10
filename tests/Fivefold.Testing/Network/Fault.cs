using System.Buffers.Binary;
using System.Globalization;
using Google.Protobuf;
using Grpc.Core;
using Microsoft.AspNetCore.Http;

namespace Fivefold.Testing.Network;

/// <summary>What happens to a request in place of, or around, the real service's handling of it.</summary>
public sealed class Fault(Func<HttpContext, RequestDelegate, Task> handle)
{
    private const string GrpcStatus = "grpc-status";

    /// <summary>HTTP 503.</summary>
    public static Fault Unavailable { get; } = Status(StatusCodes.Status503ServiceUnavailable);

    /// <summary>No answer until the caller gives up.</summary>
    public static Fault Silence { get; } = HoldUntil(new TaskCompletionSource().Task);

    /// <summary>The connection breaks, and the service never sees the request.</summary>
    public static Fault DropBefore { get; } = new((http, _) =>
    {
        http.Abort();
        return Task.CompletedTask;
    });

    /// <summary>The service does its work, and the connection breaks before the answer leaves.</summary>
    public static Fault DropAfter { get; } = new(async (http, service) =>
    {
        http.Response.Body = Stream.Null;
        await service(http);
        http.Abort();
    });

    /// <summary>An HTTP status without a body.</summary>
    public static Fault Status(int status) => Reply([], status: status);

    /// <summary>An answer of the test's own making.</summary>
    public static Fault Reply(byte[] body, string? contentType = null, int status = 200) => new((http, _) =>
    {
        http.Response.StatusCode = status;
        http.Response.ContentType = contentType;
        return body.Length == 0 ? Task.CompletedTask : http.Response.Body.WriteAsync(body).AsTask();
    });

    /// <summary>A redirect with this status to the same path and query on another host.</summary>
    public static Fault Redirect(int status, Uri host) => new((http, _) =>
    {
        http.Response.StatusCode = status;
        http.Response.Headers.Location = new Uri(host, http.Request.Path + http.Request.QueryString).ToString();
        return Task.CompletedTask;
    });

    /// <summary>
    /// A gRPC answer whose first frame announces a message, or trailers, of this length, of which only the first kilobyte
    /// follows before the line goes quiet: a client that read on for the rest would wait until it gave up.
    /// </summary>
    public static Fault Announce(int length, bool asTrailers = false) => new(async (http, _) =>
    {
        http.Response.ContentType = GrpcWebFrame.ContentType;
        var start = new byte[GrpcWebFrame.HeaderLength + 1024];
        start[0] = asTrailers ? GrpcWebFrame.TrailersFlag : GrpcWebFrame.MessageFlag;
        BinaryPrimitives.WriteInt32BigEndian(start.AsSpan(1), length);
        await http.Response.Body.WriteAsync(start);
        await http.Response.Body.FlushAsync();
        await Task.Delay(Timeout.Infinite, http.RequestAborted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    });

    /// <summary>A failed gRPC call, with these bytes in its details trailer if any are given.</summary>
    public static Fault Rpc(StatusCode code, byte[]? details = null) => new((http, _) =>
    {
        http.Response.ContentType = GrpcWebFrame.ContentType;
        http.Response.Headers[GrpcStatus] = ((int)code).ToString(CultureInfo.InvariantCulture);
        if (details is not null)
        {
            http.Response.Headers["grpc-status-details-bin"] = Convert.ToBase64String(details);
        }

        return Task.CompletedTask;
    });

    /// <summary>A successful gRPC call that answers with this message.</summary>
    public static Fault Rpc(IMessage response) =>
        Reply(GrpcWebFrame.Response(response), GrpcWebFrame.ContentType);

    /// <summary>The service answers a gRPC call, and its message is changed on the way back. Failures pass.</summary>
    public static Fault Alter<TResponse>(Action<TResponse> change)
        where TResponse : IMessage<TResponse>, new() => new(async (http, service) =>
    {
        var wire = http.Response.Body;
        using var answer = new MemoryStream();
        http.Response.Body = answer;
        try
        {
            await service(http);
            await http.Response.BodyWriter.FlushAsync();
        }
        finally
        {
            http.Response.Body = wire;
        }

        // Held back, the answer never started, so its status came as a header: it goes back to the trailers.
        if (http.Response.Headers[GrpcStatus] == "0")
        {
            http.Response.Headers.Remove(GrpcStatus);
            var message = GrpcWebFrame.Message<TResponse>(answer.ToArray());
            change(message);
            await wire.WriteAsync(GrpcWebFrame.Response(message));
        }
        else
        {
            await wire.WriteAsync(answer.ToArray());
        }
    });

    /// <summary>The request reaches the service only once the task has ended.</summary>
    public static Fault HoldUntil(Task release) => new(async (http, service) =>
    {
        await release.WaitAsync(http.RequestAborted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (!http.RequestAborted.IsCancellationRequested)
        {
            await service(http);
        }
    });

    internal Task Handle(HttpContext http, RequestDelegate service) => handle(http, service);
}
