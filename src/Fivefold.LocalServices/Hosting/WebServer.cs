using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using Fivefold.Game.Contracts.Backend;
using Fivefold.LocalServices.Diagnostics;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Fivefold.LocalServices.Hosting;

/// <summary>ASP.NET Core cut down to HTTPS, routing and gRPC-Web, on a socket that is already listening.</summary>
internal sealed class WebServer : IAsyncDisposable
{
    // Each connection holds one of the descriptors of the game's process, which its files need as well. The game keeps a
    // few connections and some 300 descriptors of its own: far from the 1,024 that a session commonly allows, even with
    // the cap's worth of its own account's other programs, or of strangers where the system does not tell them apart.
    public const int MaxConnections = 64;

    // Beyond the largest message, room for its frame and the chunks of the body, so that gRPC's own limit is the one
    // that refuses a message, with a status that its sender can read.
    private const int MaxRequestBytes = NorvaneMessageLimits.MaxMessageBytes + (64 << 10);
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(2);

    // On loopback the game's own clients send a request within milliseconds, so a connection that idles through these
    // holds a place under the cap for someone else, and is closed; the game's next call opens a new one. The server's
    // own limits already close a handshake within 10 s and a body that stalls after 5 s.
    private static readonly TimeSpan RequestHeadersTimeout = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan KeepAliveTimeout = TimeSpan.FromSeconds(10);

    private readonly WebApplication _application;

    public WebServer(
        Socket listener,
        X509Certificate2 certificate,
        IReadOnlyList<ILocalService> services,
        ServiceLog log,
        TimeProvider time,
        Func<HttpContext, RequestDelegate, Task>? gateway)
    {
        // The empty builder reads no settings file and no environment variable, so nothing can open another port.
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Logging.AddProvider(new ServerLogger(log, time)).SetMinimumLevel(LogLevel.Warning);
        builder.WebHost
            .UseKestrelCore()
            .ConfigureServices(server => server
                .RemoveAll<IConnectionListenerFactory>()
                .AddSingleton<IConnectionListenerFactory>(provider =>
                    new OwnersTransport(listener, log, time, provider.GetRequiredService<ILoggerFactory>())))
            .ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
                kestrel.Limits.MaxConcurrentConnections = MaxConnections;
                kestrel.Limits.KeepAliveTimeout = KeepAliveTimeout;
                kestrel.Limits.RequestHeadersTimeout = RequestHeadersTimeout;
                kestrel.ConfigureEndpointDefaults(port => port.Protocols = HttpProtocols.Http1);
                kestrel.Listen(listener.LocalEndPoint!, port => port.UseHttps(certificate));
            });
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>().AddRouting();
        foreach (var service in services)
        {
            service.Register(builder.Services);
        }

        _application = builder.Build();
        if (gateway is not null)
        {
            _application.Use(gateway);
        }

        // The game speaks framed gRPC-Web. The decoder of the text variant meets a body that is not base64 with an
        // exception, which the server logs with its stack trace; left untranslated, the variant is an unknown type.
        _application.UseRouting()
            .UseWhen(http => !IsTextVariant(http.Request), framed => framed.UseGrpcWeb(new() { DefaultEnabled = true }))
            .Use(GrpcRequestBody.Use);
        foreach (var service in services)
        {
            service.Map(_application);
        }
    }

    public Task StartAsync() => _application.StartAsync();

    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(StopTimeout);
        await _application.StopAsync(patience.Token);
        await _application.DisposeAsync();
    }

    private static bool IsTextVariant(HttpRequest request) =>
        request.ContentType?.StartsWith("application/grpc-web-text", StringComparison.OrdinalIgnoreCase) == true;

    /// <summary>Leaves the process's signals to the game; the default lifetime would swallow them.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
