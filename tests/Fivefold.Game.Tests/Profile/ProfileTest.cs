using Fivefold.LocalServices;
using Fivefold.Testing;
using Fivefold.Testing.Network;
using Microsoft.Data.Sqlite;

namespace Fivefold.Game.Tests.Profile;

/// <summary>A device and its local services, on which a test launches the profile module again and again.</summary>
public abstract class ProfileTest : IDisposable
{
    protected const string SaveCall = "SaveMyStates";

    private TemporaryFolder _device = new();

    protected TestServices Services { get; private set; } = StartServices();

    protected FaultyNetwork Network => Services.Network;

    protected FaultyFileSystem Disk { get; private set; } = new();

    /// <summary>Pieces of the errors that every launch from now on may log.</summary>
    protected List<string> AllowedErrors { get; } = [];

    public void Dispose()
    {
        Services.Dispose();
        _device.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string Journey(int order) =>
        $$"""{"numberOfCompletedJourneys":0,"order":{{order}},"attempts":0}""";

    /// <summary>Later launches are those of another player on another device.</summary>
    protected void SwitchDevice()
    {
        Dispose();
        _device = new TemporaryFolder();
        Services = StartServices();
    }

    /// <summary>Launches, on a disk without faults, and goes no further.</summary>
    protected ProfileRun Launch()
    {
        Disk = new FaultyFileSystem();
        var run = new ProfileRun(Services, new HeadlessOptions { DataFolder = _device.Path, Files = Disk });
        AllowedErrors.ForEach(run.Log.AllowError);
        return run;
    }

    /// <summary>Launches and loads the profile.</summary>
    protected ProfileRun Start() => Launch().SignIn().Load();

    /// <summary>Gives the device an account with this data at the older backend, and returns its id.</summary>
    protected string BecomeOldPlayer(IReadOnlyDictionary<string, string> userData)
    {
        using var run = Launch();
        var id = run.LogInToOlderBackend();
        Insert("playfab_user_data", id, userData);
        return id;
    }

    protected void Insert(string table, string owner, IReadOnlyDictionary<string, string> data)
    {
        var path = Path.Combine(Services.DataFolder, LocalServicesHost.DatabaseFileName);
        using var database = new SqliteConnection($"Data Source={path};Pooling=False");
        database.Open();
        foreach (var (key, value) in data)
        {
            using var insert = new SqliteCommand($"INSERT INTO {table} VALUES ($owner, $key, $value)", database);
            insert.Parameters.AddRange([new("$owner", owner), new("$key", key), new SqliteParameter("$value", value)]);
            insert.ExecuteNonQuery();
        }
    }

    protected void SetAppConfig(string json) =>
        Services.Restart(() => File.WriteAllText(Path.Combine(Services.ContentFolder, "app-config.json"), json));

    // On a copy of the content, which a test may then change.
    private static TestServices StartServices() => new(new TestServicesOptions { EditContent = _ => { } });
}
