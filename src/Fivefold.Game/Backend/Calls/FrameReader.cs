using System.Buffers.Binary;
using System.IO.Compression;
using Fivefold.Game.Contracts.Backend;
using Grpc.Core;

namespace Fivefold.Game.Backend.Calls;

/// <summary>
/// Passes the frames of a gRPC-Web answer on unchanged, each header only once it has been checked whole, and reads every
/// part of the answer within the call's <see cref="SilenceTimer"/>.
/// </summary>
/// <remarks>
/// <para>
/// A trailers frame that announces more than <see cref="NorvaneMessageLimits.MaxTrailerBytes"/> is refused from its
/// header. The gRPC-Web reader checks the length of a message frame against the receive limit, but sets aside a buffer
/// of whatever length a trailers frame announces before it reads a byte of it: five bytes from the host would otherwise
/// take up to 2 GiB of the game's memory, and the host could go on to fill it.
/// </para>
/// <para>
/// A compressed message is read ahead before its header is passed on, and inflated as it arrives only to be counted: it
/// is refused as soon as it inflates past <see cref="NorvaneMessageLimits.MaxClientReceiveBytes"/>. The gRPC reader
/// would take the message whole and inflate it up to the limit before refusing it, so that a few kilobytes from the host
/// would cost the game the whole limit in memory at each try. The gRPC-Web reader inflates a trailers frame that is
/// marked compressed in the same way, and whole, so that one is counted as well, against
/// <see cref="NorvaneMessageLimits.MaxTrailerBytes"/>.
/// </para>
/// <para>
/// Every compressed message is counted as gzip, the one compression that the channel accepts, whatever the answer's
/// headers name: the gRPC reader has its own way of reading a header that the host sends twice or oddly, and a message
/// that is not gzip after all is its to refuse.
/// </para>
/// </remarks>
internal sealed class FrameReader(Stream inner, SilenceTimer silence) : ForwardStream
{
    private const int HeaderLength = 5;
    private const byte CompressedFlag = 0x01;
    private const byte TrailersFlag = 0x80;

    private readonly byte[] _header = new byte[HeaderLength];
    private int _headerLength;
    private int _headerServed;
    private long _payloadLeft;
    private MemoryStream? _readAhead;

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        if (buffer.IsEmpty)
        {
            return 0;
        }

        if (_headerServed == _headerLength && _payloadLeft == 0)
        {
            await ReadHeader(cancellationToken).ConfigureAwait(false);
        }

        if (_headerServed < _headerLength)
        {
            var count = Math.Min(buffer.Length, _headerLength - _headerServed);
            _header.AsMemory(_headerServed, count).CopyTo(buffer);
            _headerServed += count;
            return count;
        }

        if (_payloadLeft == 0)
        {
            return 0;
        }

        var part = buffer[..(int)Math.Min(buffer.Length, _payloadLeft)];
        var read = _readAhead is { } ahead
            ? ahead.Read(part.Span)
            : await silence.Receive(inner, part, cancellationToken).ConfigureAwait(false);
        _payloadLeft -= read;
        return read;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            inner.Dispose();
        }

        base.Dispose(disposing);
    }

    /// <summary>
    /// The next frame's header, whole unless the answer ends first: a header cut short is passed on as it came, for the
    /// gRPC-Web reader to refuse.
    /// </summary>
    private async Task ReadHeader(CancellationToken cancellationToken)
    {
        (_headerLength, _headerServed, _readAhead) = (0, 0, null);
        while (_headerLength < HeaderLength
               && await silence.Receive(inner, _header.AsMemory(_headerLength), cancellationToken).ConfigureAwait(false)
                   is > 0 and var read)
        {
            _headerLength += read;
        }

        if (_headerLength < HeaderLength)
        {
            return;
        }

        _payloadLeft = BinaryPrimitives.ReadUInt32BigEndian(_header.AsSpan(1));
        if ((_header[0] & TrailersFlag) != 0 && _payloadLeft > NorvaneMessageLimits.MaxTrailerBytes)
        {
            throw new RpcException(new Status(
                StatusCode.ResourceExhausted,
                $"The answer's trailers announce {_payloadLeft} bytes, more than the {NorvaneMessageLimits.MaxTrailerBytes} that are read."));
        }

        // A message announced larger than the limit is the gRPC reader's to refuse, from its header.
        var limit = (_header[0] & TrailersFlag) != 0
            ? NorvaneMessageLimits.MaxTrailerBytes
            : NorvaneMessageLimits.MaxClientReceiveBytes;
        if ((_header[0] & CompressedFlag) != 0 && _payloadLeft <= limit)
        {
            _readAhead = await ReadCompressed(limit, cancellationToken).ConfigureAwait(false);
        }
    }

    /// <summary>The payload of a compressed frame, once what it inflates to has been counted within the limit.</summary>
    private async Task<MemoryStream> ReadCompressed(int limit, CancellationToken cancellationToken)
    {
        var payload = new KeptPayload(inner, silence, _payloadLeft);
        try
        {
            await using var inflating = new GZipStream(payload, CompressionMode.Decompress, leaveOpen: true);
            var scratch = new byte[1 << 16];
            long inflated = 0;
            while (await inflating.ReadAsync(scratch, cancellationToken).ConfigureAwait(false) is > 0 and var read)
            {
                inflated += read;
                if (inflated > limit)
                {
                    throw new RpcException(new Status(
                        StatusCode.ResourceExhausted, $"The answer inflates to more than the {limit} bytes that are read."));
                }
            }
        }
        catch (InvalidDataException)
        {
            // Not gzip after all: the gRPC reader refuses it as it comes.
        }

        return await payload.Whole(cancellationToken).ConfigureAwait(false);
    }

    /// <summary>The payload of one frame, read from the answer and kept as it goes.</summary>
    private sealed class KeptPayload(Stream answer, SilenceTimer silence, long length) : ForwardStream
    {
        private readonly MemoryStream _kept = new();

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
        {
            var left = length - _kept.Length;
            if (left == 0 || buffer.IsEmpty)
            {
                return 0;
            }

            var read = await silence.Receive(answer, buffer[..(int)Math.Min(buffer.Length, left)], cancellationToken)
                .ConfigureAwait(false);
            _kept.Write(buffer.Span[..read]);
            return read;
        }

        /// <summary>All of the payload, with what the inflater left unread, from its start.</summary>
        public async Task<MemoryStream> Whole(CancellationToken cancellationToken)
        {
            var rest = new byte[1 << 16];
            while (await ReadAsync(rest, cancellationToken).ConfigureAwait(false) > 0)
            {
            }

            _kept.Position = 0;
            return _kept;
        }
    }
}
