using Fivefold.Testing;
using Fivefold.Testing.Network;

namespace Fivefold.Game.Tests.Profile;

/// <summary>A device and its local services, on which a test launches the profile module again and again.</summary>
public abstract class ProfileTestBase : IDisposable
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
        foreach (var (key, value) in data)
        {
            Services.RunSql($"INSERT INTO {table} VALUES ($1, $2, $3)", owner, key, value);
        }
    }

    protected void SetAppConfig(string json) =>
        Services.Restart(() => Services.WriteContent("app-config.json", json));

    // On a copy of the content, which a test may then change.
    private static TestServices StartServices() => new(new TestServicesOptions { EditContent = _ => { } });
}
