using System.Net;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Fivefold.Engine.Web;

/// <summary>
/// Makes the transport of every outgoing call, gRPC included. Certificates get the ordinary checks, except that one
/// pinned certificate is also trusted on loopback, where the local services listen.
/// </summary>
public sealed class HttpHandlerFactory
{
    /// <summary>
    /// How long an idle connection is kept for the next call. A server closes one that idles too long, and a call that
    /// goes out on it as it closes fails with an answer that "ended prematurely". The local services close theirs after
    /// 10 s; the pool may keep one up to a quarter of this longer, between its sweeps, which still lets go well before.
    /// </summary>
    public static readonly TimeSpan IdleConnectionLifetime = TimeSpan.FromSeconds(5);

    private volatile byte[]? _pinnedCertificate;

    /// <summary>Wraps each handler made from now on; tests inject their network faults here.</summary>
    public Func<HttpMessageHandler, HttpMessageHandler>? Decorator { get; init; }

    /// <summary>Trusts this certificate on loopback, also in handlers already made. Safe on any thread.</summary>
    public void Pin(X509Certificate2 certificate) => _pinnedCertificate = certificate.RawData;

    /// <summary>
    /// A new handler, which the caller owns. Unless told to follow them, it hands a redirect back as the answer: a call
    /// that carries a key, a token or the player's data would carry them to a host that the settings do not name.
    /// </summary>
    public HttpMessageHandler Create(bool followsRedirects = false)
    {
        var handler = new SocketsHttpHandler
        {
            Proxy = new ProxyExceptForLoopback(),
            UseCookies = false,
            AllowAutoRedirect = followsRedirects,
            PooledConnectionIdleTimeout = IdleConnectionLifetime,
            SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (stream, certificate, _, errors) =>
                    Trusts(AddressOf((SslStream)stream), certificate as X509Certificate2, errors),
            },
        };
        return Decorator?.Invoke(handler) ?? handler;
    }

    /// <summary>Whether a server at this address may present this certificate.</summary>
    public bool Trusts(Uri? address, X509Certificate2? certificate, SslPolicyErrors errors) =>
        errors == SslPolicyErrors.None
        || (address is { IsLoopback: true }
            && certificate is not null
            && _pinnedCertificate is { } pinned
            && certificate.RawDataMemory.Span.SequenceEqual(pinned));

    // The host that the connection was opened for, as its address named it.
    private static Uri AddressOf(SslStream stream) => new UriBuilder(Uri.UriSchemeHttps, stream.TargetHostName).Uri;

    private sealed class ProxyExceptForLoopback : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => throw new NotSupportedException("The credentials are those of the system's proxy.");
        }

        public Uri? GetProxy(Uri destination) =>
            destination.IsLoopback ? null : HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
