using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Web;
using Fivefold.LocalServices;
using Microsoft.Extensions.Configuration;

namespace Fivefold.Desktop.Launch;

/// <summary>The local services, which start on another thread while the window opens.</summary>
internal sealed class EmbeddedServices(DataFolder folder, ILogSink log) : IDisposable
{
    private readonly Task<LocalServicesHost> _starting = Task.Run(() => LocalServicesHost.Start(
        new(folder.FullPath, LocalServicesOptions.ShippedContentFolder, log, TimeProvider.System)));

    /// <summary>Trusts the services, and returns the settings with their addresses wherever no host is named.</summary>
    public IConfiguration Connect(IConfiguration settings, HttpHandlerFactory handlers)
    {
        // No frame loop runs yet, and this waits only for the port and the certificate, not for the server.
        var host = _starting.GetAwaiter().GetResult();
        handlers.Pin(host.Certificate);
        return new ConfigurationBuilder()
            .AddConfiguration(settings)
            .AddInMemoryCollection(host.SettingsOverlay(settings))
            .Build();
    }

    public void Dispose() => _starting.GetAwaiter().GetResult().Dispose();
}
