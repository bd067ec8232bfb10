using System.Buffers.Binary;
using System.Net;
using Fivefold.Game.Contracts.Backend;
using Grpc.Core;

namespace Fivefold.Game.Backend.Calls;

/// <summary>
/// Refuses a gRPC-Web answer whose trailers frame announces more than <see cref="NorvaneMessageLimits.MaxTrailerBytes"/>,
/// from the frame's header. The gRPC-Web reader checks the length of a message frame against the receive limit, but
/// sets aside a buffer of whatever length a trailers frame announces before it reads a byte of it: five bytes from the
/// host would otherwise take up to 2 GiB of the game's memory, and the host could go on to fill it.
/// </summary>
internal sealed class TrailersLimit(HttpMessageHandler transport) : DelegatingHandler(transport)
{
    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        response.Content = new FramedContent(response.Content);
        return response;
    }

    /// <summary>The answer's content, read through a <see cref="FrameReader"/>, with the same headers.</summary>
    private sealed class FramedContent : HttpContent
    {
        private readonly HttpContent _inner;

        public FramedContent(HttpContent inner)
        {
            _inner = inner;
            foreach (var (name, values) in inner.Headers.NonValidated)
            {
                Headers.TryAddWithoutValidation(name, values);
            }
        }

        protected override async Task<Stream> CreateContentReadStreamAsync(CancellationToken cancellationToken) =>
            new FrameReader(await _inner.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false));

        protected override Task<Stream> CreateContentReadStreamAsync() =>
            CreateContentReadStreamAsync(CancellationToken.None);

        protected override async Task SerializeToStreamAsync(
            Stream stream, TransportContext? context, CancellationToken cancellationToken)
        {
            await using var reader = await CreateContentReadStreamAsync(cancellationToken).ConfigureAwait(false);
            await reader.CopyToAsync(stream, cancellationToken).ConfigureAwait(false);
        }

        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
            SerializeToStreamAsync(stream, context, CancellationToken.None);

        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                _inner.Dispose();
            }

            base.Dispose(disposing);
        }
    }

    /// <summary>Passes the frames on unchanged, each header only once it has been checked whole.</summary>
    private sealed class FrameReader(Stream inner) : Stream
    {
        private const int HeaderLength = 5;
        private const byte TrailersFlag = 0x80;

        private readonly byte[] _header = new byte[HeaderLength];
        private int _headerLength;
        private int _headerServed;
        private long _payloadLeft;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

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

            var read = await inner.ReadAsync(buffer[..(int)Math.Min(buffer.Length, _payloadLeft)], cancellationToken)
                .ConfigureAwait(false);
            _payloadLeft -= read;
            return read;
        }

        public override int Read(byte[] buffer, int offset, int count) =>
            ReadAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
            }

            base.Dispose(disposing);
        }

        /// <summary>
        /// The next frame's header, whole unless the answer ends first: a header cut short is passed on as it came,
        /// for the gRPC-Web reader to refuse.
        /// </summary>
        private async Task ReadHeader(CancellationToken cancellationToken)
        {
            (_headerLength, _headerServed) = (0, 0);
            while (_headerLength < HeaderLength
                   && await inner.ReadAsync(_header.AsMemory(_headerLength), cancellationToken).ConfigureAwait(false)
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
        }
    }
}
