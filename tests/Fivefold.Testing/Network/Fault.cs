using System.Globalization;
using System.IO.Compression;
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
        var flag = asTrailers ? GrpcWebFrame.TrailersFlag : GrpcWebFrame.MessageFlag;
        byte[] start = [.. GrpcWebFrame.Header(flag, length), .. new byte[1024]];
        await http.Response.Body.WriteAsync(start);
        await http.Response.Body.FlushAsync();
        await Quiet(http);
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

    /// <summary>
    /// A successful gRPC call whose message comes compressed with gzip as these bytes. With <paramref name="announced"/>,
    /// its frame announces that many bytes, and the line goes quiet after these. The answer names its encoding in this
    /// many headers.
    /// </summary>
    public static Fault Gzipped(byte[] payload, int? announced = null, int encodingHeaders = 1) =>
        new(async (http, _) =>
    {
        http.Response.ContentType = GrpcWebFrame.ContentType;
        http.Response.Headers["grpc-encoding"] = new([.. Enumerable.Repeat("gzip", encodingHeaders)]);
        if (announced is not { } length)
        {
            await http.Response.Body.WriteAsync(GrpcWebFrame.Compressed(payload));
            return;
        }

        await http.Response.Body.WriteAsync(GrpcWebFrame.Header(GrpcWebFrame.CompressedFlag, length));
        await http.Response.Body.WriteAsync(payload);
        await http.Response.Body.FlushAsync();
        await Quiet(http);
    });

    /// <summary>
    /// A gRPC call that answers an empty message with trailers compressed with gzip as these bytes, or, without them, as
    /// those of a call that succeeded.
    /// </summary>
    public static Fault GzippedTrailers(byte[]? payload = null) => new(async (http, _) =>
    {
        if (payload is null)
        {
            using var packed = new MemoryStream();
            using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            {
                gzip.Write(GrpcWebFrame.Succeeded.AsSpan(GrpcWebFrame.HeaderLength));
            }

            payload = packed.ToArray();
        }

        http.Response.ContentType = GrpcWebFrame.ContentType;
        http.Response.Headers["grpc-encoding"] = "gzip";
        await http.Response.Body.WriteAsync(GrpcWebFrame.Header(GrpcWebFrame.MessageFlag, 0));
        await http.Response.Body.WriteAsync(
            GrpcWebFrame.Header(GrpcWebFrame.TrailersFlag | GrpcWebFrame.CompressedFlag, payload.Length));
        await http.Response.Body.WriteAsync(payload);
    });

    /// <summary>The service answers a gRPC call, and its message is changed on the way back. Failures pass.</summary>
    public static Fault Alter<TResponse>(Action<TResponse> change)
        where TResponse : IMessage<TResponse>, new() => new(async (http, service) =>
    {
        var (answer, isSuccess) = await HeldBack(http, service);
        if (isSuccess)
        {
            var message = GrpcWebFrame.Message<TResponse>(answer);
            change(message);
            await http.Response.Body.WriteAsync(GrpcWebFrame.Response(message));
        }
        else
        {
            await http.Response.Body.WriteAsync(answer);
        }
    });

    /// <summary>
    /// The service's answer, sent in this many pieces with a pause before each, as over a slow link; with
    /// <paramref name="stopAfter"/>, the line goes quiet after that many pieces.
    /// </summary>
    public static Fault Trickle(int pieces, TimeSpan pause, int? stopAfter = null) => new(async (http, service) =>
    {
        var (answer, isSuccess) = await HeldBack(http, service);
        byte[] whole = isSuccess ? [.. answer, .. GrpcWebFrame.Succeeded] : answer;
        foreach (var (index, piece) in whole.Chunk((whole.Length + pieces - 1) / pieces).Index())
        {
            if (!await Pause(http, index == stopAfter ? Timeout.InfiniteTimeSpan : pause))
            {
                return;
            }

            await http.Response.Body.WriteAsync(piece);
            await http.Response.Body.FlushAsync();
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

    /// <summary>Holds the line open, sending nothing more, until the caller gives up.</summary>
    private static Task Quiet(HttpContext http) => Pause(http, Timeout.InfiniteTimeSpan);

    /// <summary>Waits this long, or until the caller gives up; false in that case.</summary>
    private static async Task<bool> Pause(HttpContext http, TimeSpan time)
    {
        await Task.Delay(time, http.RequestAborted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return !http.RequestAborted.IsCancellationRequested;
    }

    /// <summary>
    /// The service's answer, held back whole. Held back, the answer never started, so the status of a success came as a
    /// header: it is taken away, for the caller to send trailers of its own after the message.
    /// </summary>
    private static async Task<(byte[] Answer, bool IsSuccess)> HeldBack(HttpContext http, RequestDelegate service)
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

        var isSuccess = http.Response.Headers[GrpcStatus] == "0";
        if (isSuccess)
        {
            http.Response.Headers.Remove(GrpcStatus);
        }

        return (answer.ToArray(), isSuccess);
    }
}
