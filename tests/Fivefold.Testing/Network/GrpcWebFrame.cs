using System.Buffers.Binary;
using Google.Protobuf;

namespace Fivefold.Testing.Network;

/// <summary>The framing of binary gRPC-Web: a flag byte, a big-endian length and the payload.</summary>
internal static class GrpcWebFrame
{
    public const string ContentType = "application/grpc-web";
    public const int HeaderLength = 5;

    public const byte MessageFlag = 0;
    public const byte CompressedFlag = 1;
    public const byte TrailersFlag = 0x80;

    /// <summary>The trailers of a call that succeeded.</summary>
    public static byte[] Succeeded => Frame(TrailersFlag, "grpc-status: 0\r\n"u8);

    public static byte[] Response(IMessage message) => [.. Frame(MessageFlag, message.ToByteArray()), .. Succeeded];

    /// <summary>A successful answer whose message is these bytes, already compressed.</summary>
    public static byte[] Compressed(ReadOnlySpan<byte> payload) => [.. Frame(CompressedFlag, payload), .. Succeeded];

    /// <summary>The message of an answer's first frame.</summary>
    public static T Message<T>(ReadOnlySpan<byte> body)
        where T : IMessage<T>, new() =>
        body is [MessageFlag, ..]
            ? new MessageParser<T>(() => new T()).ParseFrom(
                body.Slice(HeaderLength, BinaryPrimitives.ReadInt32BigEndian(body[1..])))
            : throw new InvalidDataException("The answer holds no message.");

    /// <summary>The header of a frame that announces a payload of this length.</summary>
    public static byte[] Header(byte flag, int length)
    {
        byte[] header = [flag, 0, 0, 0, 0];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(1), length);
        return header;
    }

    private static byte[] Frame(byte flag, ReadOnlySpan<byte> payload) => [.. Header(flag, payload.Length), .. payload];
}
