using System.Buffers;
using System.Buffers.Binary;
using System.IO.Pipelines;
using Grpc.AspNetCore.Server;
using Grpc.Core;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Fivefold.LocalServices.Hosting;

/// <summary>
/// The body of a gRPC call as the server reads it. The server takes a frame that it cannot read, or a body that breaks
/// off or outgrows the limit, for a fault of the service: it answers "unknown" and logs the exception as an error.
/// This body reports those as the statuses that fit them, which the server answers as any refusal.
/// </summary>
internal sealed class GrpcRequestBody(PipeReader body) : PipeReader, IRequestBodyPipeFeature
{
    private const int HeaderLength = 5;
    private const byte CompressedFlag = 1;

    private static readonly Status NotAFrame = new(StatusCode.Internal, "The request is not a gRPC message.");
    private static readonly Status TooLarge = new(StatusCode.ResourceExhausted, "The request is larger than allowed.");
    private static readonly Status Unreadable = new(StatusCode.Internal, "The request body could not be read.");

    // Every call is unary, so the server consumes nothing before the whole message is there: the header stays first.
    private bool _headerChecked;

    PipeReader IRequestBodyPipeFeature.Reader => this;

    /// <summary>Hands each gRPC call this body in place of the transport's.</summary>
    public static Task Use(HttpContext http, RequestDelegate next)
    {
        if (http.GetEndpoint()?.Metadata.GetMetadata<GrpcMethodMetadata>() is not null)
        {
            http.Features.Set<IRequestBodyPipeFeature>(new GrpcRequestBody(http.Request.BodyReader));
        }

        return next(http);
    }

    public override async ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
    {
        try
        {
            return Checked(await body.ReadAsync(cancellationToken));
        }
        catch (BadHttpRequestException refusal)
        {
            throw Refused(refusal);
        }
    }

    public override bool TryRead(out ReadResult result)
    {
        try
        {
            var read = body.TryRead(out result);
            result = read ? Checked(result) : result;
            return read;
        }
        catch (BadHttpRequestException refusal)
        {
            throw Refused(refusal);
        }
    }

    public override void AdvanceTo(SequencePosition consumed) => body.AdvanceTo(consumed);

    public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) =>
        body.AdvanceTo(consumed, examined);

    public override void CancelPendingRead() => body.CancelPendingRead();

    public override void Complete(Exception? exception = null) => body.Complete(exception);

    private static RpcException Refused(BadHttpRequestException refusal) =>
        new(refusal.StatusCode == StatusCodes.Status413PayloadTooLarge ? TooLarge : Unreadable);

    private ReadResult Checked(ReadResult read)
    {
        if (_headerChecked || read.Buffer.Length < HeaderLength)
        {
            return read;
        }

        _headerChecked = true;
        Span<byte> header = stackalloc byte[HeaderLength];
        read.Buffer.Slice(0, HeaderLength).CopyTo(header);
        var refusal = header[0] > CompressedFlag ? NotAFrame
            : BinaryPrimitives.ReadUInt32BigEndian(header[1..]) > int.MaxValue ? TooLarge
            : Status.DefaultSuccess;
        if (refusal.StatusCode != StatusCode.OK)
        {
            // Consumed, so that the transport can still drain the rest of the body once the refusal is sent.
            body.AdvanceTo(read.Buffer.End);
            throw new RpcException(refusal);
        }

        return read;
    }
}
