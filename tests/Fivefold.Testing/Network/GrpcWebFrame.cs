using System.Buffers.Binary;
using Google.Protobuf;

namespace Fivefold.Testing.Network;

/// <summary>The framing of binary gRPC-Web: a flag byte, a big-endian length and the payload.</summary>
internal static class GrpcWebFrame
{
    public const string ContentType = "application/grpc-web";
    public const int HeaderLength = 5;

    public const byte MessageFlag = 0;
    public const byte TrailersFlag = 0x80;

    public static byte[] Response(IMessage message) =>
        [.. Frame(MessageFlag, message.ToByteArray()), .. Frame(TrailersFlag, "grpc-status: 0\r\n"u8)];

    /// <summary>The message of an answer's first frame.</summary>
    public static T Message<T>(ReadOnlySpan<byte> body)
        where T : IMessage<T>, new() =>
        body is [MessageFlag, ..]
            ? new MessageParser<T>(() => new T()).ParseFrom(
                body.Slice(HeaderLength, BinaryPrimitives.ReadInt32BigEndian(body[1..])))
            : throw new InvalidDataException("The answer holds no message.");

    private static byte[] Frame(byte flag, ReadOnlySpan<byte> payload)
    {
        byte[] frame = [flag, 0, 0, 0, 0, .. payload];
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(1), payload.Length);
        return frame;
    }
}
