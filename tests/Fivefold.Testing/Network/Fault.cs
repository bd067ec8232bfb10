using System.Globalization;
using Grpc.Core;
using Microsoft.AspNetCore.Http;

namespace Fivefold.Testing.Network;

/// <summary>What happens to a request in place of, or around, the real service's handling of it.</summary>
public sealed class Fault(Func<HttpContext, RequestDelegate, Task> handle)
{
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

    /// <summary>A failed gRPC call, with these bytes in its details trailer if any are given.</summary>
    public static Fault Rpc(StatusCode code, byte[]? details = null) => new((http, _) =>
    {
        http.Response.ContentType = GrpcWebFrame.ContentType;
        http.Response.Headers["grpc-status"] = ((int)code).ToString(CultureInfo.InvariantCulture);
        if (details is not null)
        {
            http.Response.Headers["grpc-status-details-bin"] = Convert.ToBase64String(details);
        }

        return Task.CompletedTask;
    });

    /// <summary>A successful gRPC call that answers with this message.</summary>
    public static Fault Rpc(Google.Protobuf.IMessage response) =>
        Reply(GrpcWebFrame.Response(response), GrpcWebFrame.ContentType);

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
