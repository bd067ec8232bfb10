using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Storage;
using Fivefold.Engine.Web;
using Fivefold.LocalServices;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;

namespace Fivefold.Desktop.Launch;

/// <summary>The local services, which start on another thread while the window opens.</summary>
internal sealed class EmbeddedServices(DataFolder folder, ILogSink log) : IDisposable
{
    private readonly Task<LocalServicesHost> _starting = Task.Run(() => Start(folder, log));

    /// <summary>Trusts the services, and returns the settings with their addresses wherever no host is named.</summary>
    /// <exception cref="LaunchException">The services' database cannot be opened.</exception>
    public IConfiguration Connect(IConfiguration settings, HttpHandlerFactory handlers)
    {
        // No frame loop runs yet, and this waits only for the port, the certificate and the database, not for the
        // server.
        var host = _starting.GetAwaiter().GetResult();
        handlers.Pin(host.Certificate);
        return new ConfigurationBuilder()
            .AddConfiguration(settings)
            .AddInMemoryCollection(host.SettingsOverlay(settings))
            .Build();
    }

    /// <summary>Stops the services if they started. Why they did not is told by <see cref="Connect"/> alone.</summary>
    public void Dispose()
    {
        // Another launch error may be on its way out, and must not be hidden by this one.
        ((Task)_starting).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        if (_starting.IsCompletedSuccessfully)
        {
            _starting.Result.Dispose();
        }
    }

    private static LocalServicesHost Start(DataFolder folder, ILogSink log)
    {
        try
        {
            return LocalServicesHost.Start(
                new(folder.FullPath, LocalServicesOptions.ShippedContentFolder, log, TimeProvider.System));
        }
        catch (Exception exception) when (exception is SqliteException || SafeFiles.IsDiskFailure(exception))
        {
            var database = folder.PathOf(LocalServicesHost.DatabaseFileName);
            var reason = Directory.Exists(database) ? "it is a folder" : exception.Message;
            throw LaunchException.Because($"The database {database} cannot be opened", reason);
        }
    }
}
