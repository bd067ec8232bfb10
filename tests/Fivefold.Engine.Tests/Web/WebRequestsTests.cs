/*
 * Sends real HTTPS requests through the engine's web client to a small Kestrel server on loopback
 * and checks the replies. xUnit makes a new instance for each test case, so each has its own
 * certificate and server: InitializeAsync starts the server before the test body and DisposeAsync
 * stops it afterwards. A test sends through host.Engine.Web and lets host.Await run the request to
 * its end, while Answer picks the server's behaviour by path. The engine needs the server's
 * certificate pinned first, which Start does.
 */
using System.Net;
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Fivefold.Engine.Web;
using Fivefold.Testing;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Fivefold.Engine.Tests.Web;

public sealed class WebRequestsTests : IAsyncLifetime
{
    private readonly X509Certificate2 _certificate = CreateCertificate();
    private WebApplication _server = null!;

    /// <summary>
    /// The server binds port 0, so the system picks a free port and Urls names it only after
    /// StartAsync.
    /// </summary>
    private string Address => _server.Urls.Single();

    public Task InitializeAsync()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0, port => port.UseHttps(_certificate)));
        _server = builder.Build();
        _server.Run(Answer);
        return _server.StartAsync();
    }

    public Task DisposeAsync() => _server.DisposeAsync().AsTask();

    [Fact]
    public void APostCarriesHeadersAndBodyAndReportsProgressOnTheMainThread()
    {
        using var host = Start();
        var body = RandomNumberGenerator.GetBytes(100_000);
        var progress = new List<float>();
        // A report that comes where this engine is not the current one is noted as -1. Wherever
        // that lands, the test fails: in first place it is not above 0, and later it breaks the
        // rising order.
        var call = WebCall.Post($"{Address}/echo", body) with
        {
            Headers = new Dictionary<string, string> { ["X-Key"] = "5" },
            OnProgress = report => progress.Add(GameEngine.Current == host.Engine ? report.Fraction : -1),
        };

        var reply = host.Await(host.Engine.Web.Send(call)).EnsureSuccess();

        Assert.Equal(body, reply.Body);
        Assert.Equal("5", reply.Headers["x-key"]);
        Assert.Equal(progress.Order(), progress);
        // Needs at least two reports, the first from before the end and the last exactly 1, so the
        // body must be too large to arrive in one piece.
        Assert.True(progress is [> 0 and < 1, .., 1]);
    }

    [Theory]
    [InlineData("/missing", WebResult.ProtocolError, "HTTP/1.1 404 Not Found")]
    [InlineData("/cut-short", WebResult.ConnectionError, "")]
    [InlineData("/silent", WebResult.ConnectionError, "Request timeout")]
    [InlineData(":no-port", WebResult.ConnectionError, "Malformed URL")]
    public void AFailureIsAReplyOfItsKind(string path, WebResult result, string error)
    {
        using var host = Start();
        var timeout = path == "/silent" ? TimeSpan.FromSeconds(0.2) : (TimeSpan?)null;

        // Await returns even when the request failed; only EnsureSuccess turns the failure into an
        // exception. The path is appended as it stands, so ":no-port" follows the real port and
        // spoils the URL.
        var reply = host.Await(host.Engine.Web.Get(Address + path, timeout));

        Assert.Equal(result, Assert.Throws<WebRequestException>(reply.EnsureSuccess).Result);
        Assert.StartsWith(error, reply.Error);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(false)]
    [InlineData(true)]
    public void ARedirectIsFollowedOnlyByACallThatAsksForIt(bool? followsRedirects)
    {
        using var host = Start();
        var call = WebCall.Post($"{Address}/moved", [1, 2, 3]);

        // With null the call stays as Post made it, so that case pins down the default. A 307
        // keeps method and body, so a followed call posts the same three bytes to /echo and gets
        // them back.
        var reply = host.Await(host.Engine.Web.Send(
            followsRedirects is { } follows ? call with { FollowsRedirects = follows } : call));

        if (followsRedirects == true)
        {
            Assert.Equal([1, 2, 3], reply.EnsureSuccess().Body);
        }
        else
        {
            Assert.Equal(WebResult.ProtocolError, Assert.Throws<WebRequestException>(reply.EnsureSuccess).Result);
            Assert.Equal("HTTP/1.1 307 Temporary Redirect", reply.Error);
        }
    }

    [Fact]
    public void CancellingThrowsInsteadOfReplying()
    {
        using var host = Start();
        using var cancellation = new CancellationTokenSource();
        var request = host.Engine.Web.Get($"{Address}/silent", token: cancellation.Token);
        cancellation.Cancel();

        Assert.ThrowsAny<OperationCanceledException>(() => host.Await(request));
    }

    [Fact]
    public void OnlyThePinnedCertificateIsTrustedAndOnlyOnLoopback()
    {
        using var host = new HeadlessEngine();
        var handlers = host.Engine.HttpHandlers;
        // Same subject as the server's certificate but another key, so a match by name alone would
        // fail this test.
        handlers.Pin(CreateCertificate());
        Assert.Equal(WebResult.ConnectionError, host.Await(host.Engine.Web.Head($"{Address}/echo")).Result);

        handlers.Pin(_certificate);
        Assert.Contains("date", host.Await(host.Engine.Web.Head($"{Address}/echo")).EnsureSuccess().Headers);
        var elsewhere = new Uri("https://example.com");
        // Asks for the trust decision directly, without a connection: even the pinned certificate
        // is turned down for a host that is not loopback.
        Assert.False(handlers.Trusts(elsewhere, _certificate, SslPolicyErrors.RemoteCertificateChainErrors));
    }

    private static X509Certificate2 CreateCertificate() =>
        new CertificateRequest("CN=localhost", ECDsa.Create(ECCurve.NamedCurves.nistP256), HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));

    private static Task Answer(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        switch (request.Path.Value)
        {
            case "/echo":
                (response.ContentLength, response.Headers["X-Key"]) = (request.ContentLength, request.Headers["X-Key"]);
                return request.Body.CopyToAsync(response.Body);
            case "/moved":
                (response.StatusCode, response.Headers.Location) = (StatusCodes.Status307TemporaryRedirect, "/echo");
                return Task.CompletedTask;
            case "/cut-short":
                // Promises 100 bytes and sends 4, so the body breaks off before its announced end.
                response.ContentLength = 100;
                return response.WriteAsync("half");
            case "/silent":
                // Sends no answer; the wait ends when the request is aborted, as when the client
                // times out or cancels.
                return Task.Delay(Timeout.Infinite, context.RequestAborted);
            default:
                response.StatusCode = StatusCodes.Status404NotFound;
                return Task.CompletedTask;
        }
    }

    private HeadlessEngine Start()
    {
        var host = new HeadlessEngine();
        host.Engine.HttpHandlers.Pin(_certificate);
        return host;
    }
}
