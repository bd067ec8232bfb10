using System.IO.Compression;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Text;
using Fivefold.Engine.Diagnostics;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Grpc.Core;
using Norvane.Protocol.Functional.Account.V1;
using Norvane.Protocol.Functional.Auth.V1;
using Norvane.Protocol.Functional.Configstorage.V1;
using Norvane.Protocol.Functional.Demo.V1;
using Norvane.Protocol.Functional.Statestorage.V1;
using Norvane.Protocol.Functional.System.V1;

namespace Fivefold.LocalServices.Tests.Backend;

/// <summary>Bodies from anyone on the machine, without a key, straight from the transport as in the game.</summary>
public sealed class UnreadableRequestTests() : BackendTestBase(recorded: false)
{
    private const string Echo = "norvane.protocol.functional.demo.v1.DemoV1Service/Echo";
    private const string LoginCall = "{key}/playfab/LoginWithCustomId?title=Fivefold";

    // A body announced past the server's limit, and one whose first chunk has no size.
    private const string Oversized = "Content-Length: 5242880\r\n\r\n";
    private const string BrokenOff = "Transfer-Encoding: chunked\r\n\r\nZZ\r\n";

    [Theory]
    [InlineData("", StatusCode.Internal)]
    [InlineData("0000", StatusCode.Internal)]
    [InlineData("00000000090A", StatusCode.Internal)] // a length longer than the body
    [InlineData("00000000000A", StatusCode.Internal)] // shorter, after a whole message
    [InlineData("00000000010A08", StatusCode.InvalidArgument)] // shorter, cutting the message
    [InlineData("0000000002FFFF", StatusCode.InvalidArgument)] // a frame of bytes that are no message
    [InlineData("00FFFFFFFF", StatusCode.ResourceExhausted)] // a length that no message can have
    [InlineData("7F00000000", StatusCode.Internal)] // a flag that means nothing
    [InlineData("68656C6C6F2C20776F726C64", StatusCode.Internal)] // "hello, world"
    public async Task AMalformedFrameIsRefusedWithItsStatusAndTheServerGoesOn(string hex, StatusCode status)
    {
        await Peer.SignIn();

        var response = await Post(Echo, Convert.FromHexString(hex));

        Assert.Equal(status, StatusOf(response));
        Assert.Empty(await Peer.Saved());
        await AssertLoggedAtMostAWarningEach(refused: 1);
    }

    [Fact]
    public async Task EveryCallOfTheBackendRefusesAMessageThatCannotBeParsedAsInvalid()
    {
        ServiceDescriptor[] services =
        [
            AuthV1Service.Descriptor, SystemV1Service.Descriptor, DemoV1Service.Descriptor,
            AccountV1Service.Descriptor, StateStorageV1Service.Descriptor, ConfigStorageV1Service.Descriptor,
        ];
        string[] paths =
            [.. services.SelectMany(service => service.Methods.Select(method => $"{service.FullName}/{method.Name}"))];

        foreach (var path in paths)
        {
            var response = await Post(path, Convert.FromHexString("0000000002FFFF"));
            Assert.True(StatusOf(response) == StatusCode.InvalidArgument, path);
        }

        await AssertLoggedAtMostAWarningEach(refused: paths.Length);
    }

    [Fact]
    public async Task ACompressedMessageIsReadAndOneThatDoesNotDecompressIsRefusedAsInvalid()
    {
        var message = new MemoryStream();
        using (var gzip = new GZipStream(message, CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write(new EchoRequest { Name = "Ada" }.ToByteArray());
        }

        byte[] compressed = [1, 0, 0, 0, (byte)message.Length, .. message.ToArray()];
        var answer = await Post(Echo, compressed, "gzip", Peer.ApiKey);
        var garbage = await Post(Echo, Convert.FromHexString("0100000003FFFFFF"), "gzip");

        Assert.Contains("Hello, Ada!", Encoding.UTF8.GetString(await answer.Content.ReadAsByteArrayAsync()));
        Assert.Equal(StatusCode.InvalidArgument, StatusOf(garbage));
        await AssertLoggedAtMostAWarningEach(refused: 1);
    }

    [Theory]
    [InlineData("AAAAAAA=")] // an empty message, as base64
    [InlineData("!!!!")]
    public async Task TheTextVariantIsRefusedAsUnsupported(string body)
    {
        var response = await Post(Echo, Encoding.ASCII.GetBytes(body), type: "application/grpc-web-text");

        Assert.Equal(HttpStatusCode.UnsupportedMediaType, response.StatusCode);
        await AssertLoggedAtMostAWarningEach(refused: 1);
    }

    [Theory]
    [InlineData(Echo, "application/grpc-web", Oversized, "grpc-status: 8")]
    [InlineData(Echo, "application/grpc-web", BrokenOff, "grpc-status: 13")]
    [InlineData(LoginCall, "application/json", Oversized, "HTTP/1.1 400")]
    [InlineData(LoginCall, "application/json", BrokenOff, "HTTP/1.1 400")]
    [InlineData("playfab/LoginWithCustomId?title=Fivefold", "application/json", Oversized, "HTTP/1.1 404")]
    public async Task ABodyThatTheServerCannotTakeIsRefusedBeforeItIsAllSent(
        string path, string type, string body, string refusal)
    {
        var launchKey = new Uri(Services.Settings["PlayFab:Host"]!).AbsolutePath.Trim('/');

        var head = await HeadOfTheAnswer(path.Replace("{key}", launchKey), type, body);

        Assert.Contains(refusal, head, StringComparison.OrdinalIgnoreCase);
        await AssertLoggedAtMostAWarningEach(refused: 1);
    }

    private static StatusCode StatusOf(HttpResponseMessage response) =>
        (StatusCode)int.Parse(response.Headers.GetValues("grpc-status").Single());

    private async Task<HttpResponseMessage> Post(
        string path, byte[] body, string? encoding = null, string? key = null, string type = "application/grpc-web")
    {
        using var http = Services.CreateClient();
        var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = new(type);
        foreach (var (name, value) in new[] { ("grpc-encoding", encoding), ("x-norvane-api-key", key) })
        {
            if (value is not null)
            {
                request.Headers.Add(name, value);
            }
        }

        return await http.SendAsync(request);
    }

    /// <summary>
    /// Sends the head of a request and the start of its body, and reads the head of the answer, which comes before the
    /// rest of the body is sent. An HTTP client would go on sending the body after an answer of success, into a
    /// connection that is closed.
    /// </summary>
    private async Task<string> HeadOfTheAnswer(string path, string type, string body)
    {
        var address = Services.Host.Address;
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(address.Host, address.Port);
        var pinned = Services.Host.Certificate.GetCertHashString();
        await using var tls = new SslStream(tcp.GetStream(), false, (_, offered, _, _) =>
            offered?.GetCertHashString() == pinned);
        await tls.AuthenticateAsClientAsync(address.Host);
        await tls.WriteAsync(Encoding.ASCII.GetBytes(
            $"POST /{path} HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Type: {type}\r\n{body}"));

        using var answer = new StreamReader(tls, Encoding.ASCII);
        var head = new StringBuilder();
        for (var line = await answer.ReadLineAsync(); line is { Length: > 0 }; line = await answer.ReadLineAsync())
        {
            head.AppendLine(line);
        }

        return head.ToString();
    }

    /// <summary>Stops the services first, so that whatever they log after an answer is in.</summary>
    private async Task AssertLoggedAtMostAWarningEach(int refused)
    {
        await Services.Host.DisposeAsync();
        var entries = Services.Log.Entries;
        Assert.DoesNotContain(entries, entry => entry.Severity == LogSeverity.Error || entry.Exception is not null);
        var warnings = entries.Count(entry => entry.Severity == LogSeverity.Warning);
        Assert.True(warnings <= refused, string.Join('\n', entries));
    }
}
