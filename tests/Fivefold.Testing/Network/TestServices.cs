using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Web;
using Fivefold.LocalServices;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;

namespace Fivefold.Testing.Network;

/// <summary>The real local services on a temporary folder, behind a network that a test can watch and break.</summary>
public sealed class TestServices : IDisposable
{
    private readonly TemporaryFolder _scratch = new();
    private readonly LocalServicesOptions _options;

    public TestServices(TestServicesOptions? options = null)
    {
        options ??= new TestServicesOptions();
        DataFolder = options.DataFolder ?? _scratch["data"];
        ContentFolder = options.EditContent is null
            ? options.ContentFolder
            : _scratch.CopyIn(options.ContentFolder, "content");
        options.EditContent?.Invoke(ContentFolder);
        var log = new EngineLog(Log);
        log.Written += entry => options.Log?.Write(entry);
        _options = new LocalServicesOptions(DataFolder, ContentFolder, log, options.Time)
        {
            SessionLifetime = options.SessionLifetime,
            Gateway = options.Recorded ? Network.Handle : null,
        };
        Host = LocalServicesHost.Start(_options);
    }

    public LocalServicesHost Host { get; private set; }

    public FaultyNetwork Network { get; } = new();

    public string DataFolder { get; }

    public string ContentFolder { get; }

    public string DatabasePath => Path.Combine(DataFolder, LocalServicesHost.DatabaseFileName);

    /// <summary>What the services have logged.</summary>
    public RecordingLog Log { get; } = new();

    /// <summary>The overlay for settings that name no host at all.</summary>
    public IReadOnlyDictionary<string, string?> Settings => Host.SettingsOverlay(new ConfigurationBuilder().Build());

    /// <summary>A client that trusts the running services and takes paths relative to them.</summary>
    public HttpClient CreateClient() => new(CreateHandler()) { BaseAddress = Host.Address };

    public HttpMessageHandler CreateHandler()
    {
        var handlers = new HttpHandlerFactory();
        handlers.Pin(Host.Certificate);
        return handlers.Create();
    }

    /// <summary>Writes a file of the content, which must be a copy: see <c>EditContent</c>.</summary>
    public void WriteContent(string file, string text)
    {
        if (ContentFolder != _scratch["content"])
        {
            throw new InvalidOperationException("These services hand out the shared content, not a copy.");
        }

        var path = Path.Combine(ContentFolder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Runs a statement behind the services' back. The values fill $1, $2 and so on.</summary>
    /// <returns>The first column of the first row, if there is one.</returns>
    public object? RunSql(string statement, params object[] values)
    {
        using var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        database.Open();
        using var command = new SqliteCommand(statement, database);
        command.Parameters.AddRange(values.Select((value, index) => new SqliteParameter($"${index + 1}", value)));
        return command.ExecuteScalar();
    }

    /// <summary>The next launch on the same folders: a new port, certificate and keys.</summary>
    public void Restart(Action? whileStopped = null)
    {
        Stop();
        whileStopped?.Invoke();
        Host = LocalServicesHost.Start(_options);
    }

    public void Dispose()
    {
        Stop();
        _scratch.Dispose();
    }

    private void Stop()
    {
        Network.AbortHeldCalls();
        Host.Dispose();
    }
}
