using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using Fivefold.LocalServices.Diagnostics;
using Fivefold.LocalServices.Hosting;
using Fivefold.LocalServices.Storage;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;

namespace Fivefold.LocalServices;

/// <summary>Serves everything that the game calls over the network, on a loopback port of its own process.</summary>
public sealed class LocalServicesHost : IAsyncDisposable, IDisposable
{
    /// <summary>The SQLite file in the data folder.</summary>
    public const string DatabaseFileName = "services.db";

    /// <summary>How many connections the services hold at once; any more are closed as they come.</summary>
    public const int MaxConnections = WebServer.MaxConnections;

    /// <summary>How long without a refused connection ends a flood; the log tells the next from its first refusal.</summary>
    public static TimeSpan QuietWhile => RefusalCount.QuietWhile;

    private readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly ServiceContext _context;
    private readonly ILocalService[] _services;
    private readonly Lazy<Task> _stopped;
    private WebServer? _server;

    private LocalServicesHost(LocalServicesOptions options)
    {
        // Listening first fixes the address, and lets early callers queue up until the server is there.
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _listener.Listen();
        Address = new Uri($"https://{_listener.LocalEndPoint}/");
        Certificate = LoopbackCertificate.Create();

        var log = new ServiceLog(options.Log);
        var database = new LocalDatabase(Path.Combine(options.DataFolder, DatabaseFileName), log);
        _context = new ServiceContext(Address, options.ContentFolder, database, log, options.Time);
        _services = LocalServiceList.Create(_context, options);

        // Opened here, so that a database that cannot be used stops the start rather than failing every call.
        try
        {
            database.Open(
                string.Concat(_services.Select(service => service.Schema)),
                canRead: sql => _services.All(service => service.CanRead(sql)));
        }
        catch
        {
            database.Dispose();
            _listener.Dispose();
            Certificate.Dispose();
            throw;
        }

        _stopped = new Lazy<Task>(() => Task.Run(StopAsync));
        Started = Task.Run(() => StartAsync(options));
    }

    public Uri Address { get; }

    /// <summary>Made for this launch and signed by nobody: clients pin it.</summary>
    public X509Certificate2 Certificate { get; }

    /// <summary>Whether the server came up; a failure is logged. Callers need not wait for it.</summary>
    public Task<bool> Started { get; }

    /// <summary>Opens the database and returns; the server starts on another thread.</summary>
    /// <exception cref="SqliteException">The database cannot be opened, so nothing was started.</exception>
    /// <exception cref="IOException">A damaged database could not be set aside, so nothing was started.</exception>
    /// <exception cref="UnauthorizedAccessException">As <see cref="IOException"/>, for want of access.</exception>
    public static LocalServicesHost Start(LocalServicesOptions options) => new(options);

    /// <summary>The settings that send here all traffic for which <paramref name="settings"/> name no host.</summary>
    public IReadOnlyDictionary<string, string?> SettingsOverlay(IConfiguration settings)
    {
        var overlay = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        var offers = _services.SelectMany(service => service.Offers);
        foreach (var offer in offers.Where(offer => string.IsNullOrWhiteSpace(settings[offer.AddressKey])))
        {
            overlay[offer.AddressKey] = offer.Address;
            foreach (var (key, value) in offer.Companions)
            {
                overlay[key] = value;
            }
        }

        return overlay;
    }

    /// <summary>Lets the calls under way finish, then closes the port and the database.</summary>
    public ValueTask DisposeAsync() => new(_stopped.Value);

    /// <summary>For the end of the program, when no frame loop is left to await on.</summary>
    public void Dispose() => _stopped.Value.GetAwaiter().GetResult();

    private async Task<bool> StartAsync(LocalServicesOptions options)
    {
        try
        {
            _server = new WebServer(_listener, Certificate, _services, _context.Log, options.Time, options.Gateway);
            await _server.StartAsync();
            return true;
        }
        catch (Exception exception)
        {
            // Queued callers get a refusal instead of waiting for an answer that will never come.
            _listener.Dispose();
            _context.Log.Error($"Could not start: {exception.Message}");
            return false;
        }
    }

    private async Task StopAsync()
    {
        await Started;
        if (_server is not null)
        {
            await _server.DisposeAsync();
        }

        _listener.Dispose();
        _context.Database.Dispose();
        Certificate.Dispose();
    }
}
