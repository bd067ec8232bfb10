using System.IO.Compression;
using Grpc.Core;
using Grpc.Net.Compression;

namespace Fivefold.LocalServices.Backend.Endpoints;

/// <summary>
/// One of the server's compressions, which refuses a request message that does not decompress as invalid, the caller's
/// fault. Left to the server, the decompressor's own exception would be answered with "unknown" and logged as an error
/// of ours, with its stack trace.
/// </summary>
internal sealed class CheckedCompression(ICompressionProvider compression) : ICompressionProvider
{
    public string EncodingName => compression.EncodingName;

    public Stream CreateCompressionStream(Stream stream, CompressionLevel? compressionLevel) =>
        compression.CreateCompressionStream(stream, compressionLevel);

    public Stream CreateDecompressionStream(Stream stream) =>
        new CheckedStream(compression.CreateDecompressionStream(stream));

    /// <summary>Decompresses as the server reads, so that its limit on the decompressed size still holds.</summary>
    private sealed class CheckedStream(Stream decompressed) : Stream
    {
        private static readonly Status Undecompressable =
            new(StatusCode.InvalidArgument, "The request is not a valid compressed message.");

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            try
            {
                return decompressed.Read(buffer);
            }
            catch (InvalidDataException)
            {
                throw new RpcException(Undecompressable);
            }
        }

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
                decompressed.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}
