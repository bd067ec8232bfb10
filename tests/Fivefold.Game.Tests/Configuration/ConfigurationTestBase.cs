using System.Text;
using Fivefold.Engine.Storage;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Testing;
using Fivefold.Testing.Network;

namespace Fivefold.Game.Tests.Configuration;

/// <summary>A host whose content the test edits, and a data folder that lasts from one launch to the next.</summary>
public abstract class ConfigurationTestBase : IDisposable
{
    protected const string AttemptFailed = "Error while loading configs by provider: JsonConfigProvider.";

    private readonly TemporaryFolder _data = new();

    protected ConfigurationTestBase() => Publish(chargerCost: 1);

    protected TestServices Services { get; } = new(new TestServicesOptions { EditContent = _ => { } });

    protected FaultyNetwork Network => Services.Network;

    protected string DataFolder => _data.Path;

    protected string CacheFolder => _data["Configs"];

    protected string[] CacheFiles =>
        [.. Directory.GetFiles(CacheFolder).Select(path => Path.GetFileName(path)).Order()];

    public void Dispose()
    {
        Services.Dispose();
        _data.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Fault Answer(string text) => Fault.Reply(Encoding.UTF8.GetBytes(text));

    /// <summary>Edits the game settings, whose charger cost tells the tests which edition a launch got.</summary>
    protected void Publish(int chargerCost, string folder = "") => Services.WriteContent(
        Path.Combine(folder, "game-settings.json"), $$"""{ "chargerActivationEnergyCost": {{chargerCost}} }""");

    private protected ConfigurationLaunch Launch(
        IFileSystem? files = null, Dictionary<string, string?>? settings = null, bool bindsProtobuf = false) =>
        new(Services, new HeadlessOptions { DataFolder = DataFolder, Files = files }, settings, bindsProtobuf);

    /// <summary>A launch that must log these errors and no others. Returns the charger cost that it got.</summary>
    protected int Play(params string[] errors)
    {
        using var launch = Launch();
        Array.ForEach(errors, launch.Log.ExpectError);
        launch.Load();
        Assert.NotNull(launch.Get<LevelsCollection>().GetLevelByOrder(1));
        return launch.Get<GameSettings>().chargerActivationEnergyCost;
    }

    protected int PlayOffline()
    {
        Network.GoDown();
        var chargerCost = Play(AttemptFailed);
        Network.ComeUp();
        return chargerCost;
    }
}
