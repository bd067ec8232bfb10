using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Fivefold.Testing.Network;

/// <summary>
/// A web server on loopback that no setting names, and which records every request that reaches it. It shows the
/// certificate that it is given, so that the client's trust does not keep it from being told what a client would tell.
/// </summary>
public sealed class StrayHost : IDisposable
{
    private readonly WebApplication _application;
    private readonly Lock _gate = new();
    private readonly List<string> _requests = [];

    public StrayHost(X509Certificate2 certificate)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
            kestrel.Listen(IPAddress.Loopback, 0, port => port.UseHttps(certificate)));
        _application = builder.Build();
        _application.Run(http =>
        {
            lock (_gate)
            {
                _requests.Add($"{http.Request.Method} {http.Request.Path}");
            }

            http.Response.StatusCode = StatusCodes.Status200OK;
            return Task.CompletedTask;
        });
        Block(() => _application.StartAsync());
        Address = new Uri(_application.Urls.Single());
    }

    public Uri Address { get; }

    /// <summary>The method and path of each request received, in order.</summary>
    public IReadOnlyList<string> Requests
    {
        get
        {
            lock (_gate)
            {
                return [.. _requests];
            }
        }
    }

    public void Dispose()
    {
        Block(() => _application.StopAsync());
        Block(() => _application.DisposeAsync().AsTask());
    }

    // Off the calling thread, whose context may be a headless engine's, which runs what is posted to it only in frames.
    private static void Block(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
