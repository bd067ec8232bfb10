using System.IO.Compression;
using Google.Protobuf;

namespace Fivefold.Testing.Network;

/// <summary>Compressed messages for the client to inflate, of any size that inflates quickly.</summary>
public static class GzipMessage
{
    /// <summary>One gzip member that inflates to a message of this length: one unknown field of zeros.</summary>
    public static byte[] OfLength(int length)
    {
        const byte tag = (15 << 3) | 2;
        var field = length - 1 - CodedOutputStream.ComputeLengthSize(length);
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize))
        {
            var output = new CodedOutputStream(gzip, leaveOpen: true);
            output.WriteRawTag(tag);
            output.WriteLength(field);
            output.Flush();
            gzip.Write(new byte[field]);
        }

        return packed.ToArray();
    }
}
