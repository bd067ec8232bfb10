using System.Text;
using Google.Protobuf;

namespace Fivefold.Testing.Network;

/// <summary>A request as it arrived, whatever became of it. The path carries the query.</summary>
public sealed record RecordedCall(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    /// <summary>The server's name for the connection that the request came on.</summary>
    public string Connection { get; init; } = "";

    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>The request message of a gRPC-Web call.</summary>
    public T Message<T>()
        where T : IMessage<T>, new() =>
        new MessageParser<T>(() => new T()).ParseFrom(Body.AsSpan(GrpcWebFrame.HeaderLength));
}
