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

    /// <summary>Ends when the services have started or failed to; <see cref="Connect"/> tells which.</summary>
    public Task Starting => _starting;

    /// <summary>
    /// Trusts the services, and returns the settings with their addresses wherever no host is named. Called once
    /// <see cref="Starting"/> has ended, so that it does not wait.
    /// </summary>
    /// <exception cref="LaunchException">The services' database cannot be opened.</exception>
    public IConfiguration Connect(IConfiguration settings, HttpHandlerFactory handlers)
    {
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
        // A start still under way is not waited for, so that a quit or another launch error ends the program at once.
        // It ends with the process, and SQLite's journal undoes anything that it had half written.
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
