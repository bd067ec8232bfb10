/*
 * Checks how the application is put together: that its bindings can be built, that exposed
 * services are shared, and that wrong settings are refused. The settings tests compare two paths,
 * the installers that read settings while the game is built and SettingsSections.Check, which
 * reads them on its own. Both must ask for the same sections and give the same message for the
 * same wrong value. ReadSections supports the first comparison by noting each section requested
 * through it.
 */
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Shell.Debugging;
using Fivefold.Game.Startup;
using Fivefold.Testing;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Primitives;

namespace Fivefold.Game.Tests.Startup;

public sealed class WiringTests
{
    [Fact]
    public void EveryServiceAndRouteOfTheApplicationCanBeBuilt()
    {
        using var game = new HeadlessGame(new GameOptions { RecordsAnalytics = false });
        var services = game.Container.Services;

        Assert.All(game.Container.Contracts, bound =>
        {
            // A contract without an id is resolved directly and fails by throwing. One bound under
            // a route must yield that route's presenter, and other kinds of id are passed over.
            if (bound.Id is null)
            {
                services.Resolve(bound.Contract);
            }
            else if (bound.Id is Route route)
            {
                Assert.NotNull(services.TryResolve<INavigationRoutePresenter>(route));
            }
        });
    }

    [Fact]
    public void AnExposedServiceIsTheOneThatItsModuleHolds()
    {
        using var game = new HeadlessGame();

        Assert.Same(game.Resolve<DebugMode>("Helpers"), game.Resolve<IDebugMode>());
        Assert.Equal(60, game.Frames.TargetFrameRate);
        // The presenter is made anew for each request. Two nulls would be the same reference, so a
        // missing binding fails here too.
        Assert.NotSame(Worker(), Worker());

        object? Worker() => game.Container.Services.TryResolve<INavigationRoutePresenter>(NavigationRoutes.EmptyScene);
    }

    /// <summary>
    /// A lone space counts as empty, and an address must have a web scheme, not just be well
    /// formed.
    /// </summary>
    [Theory]
    [InlineData("DebugLink:PathWord", " ", "The setting DebugLink:PathWord must not be empty.")]
    [InlineData("Reachability:PingURL", "file:///x", "The setting Reachability:PingURL must be a web address.")]
    public void ABadSettingStopsTheStartWithOneSentence(string key, string value, string sentence)
    {
        var options = new GameOptions { Settings = { [key] = value }, Services = null };

        Assert.Equal(sentence, Assert.Throws<SettingsException>(() => new HeadlessGame(options)).Message);
    }

    // Whatever section a module comes to read, the launch reads it before its window too. Consent is one whose shipped
    // keys take any value, so that no wrong value could show it gone from the check.
    [Fact]
    public void TheLaunchReadsFirstEverySectionThatTheInstallersRead()
    {
        using var host = new HeadlessEngine();
        // The installers get their settings through this wrapper, so installing them fills its
        // Names.
        var installed = new ReadSections(Shipped());
        var registry = new BindingRegistry(host.Engine, installed);
        foreach (var installer in GlobalInstallers.Create())
        {
            registry.Install(installer);
        }

        var checkedFirst = new ReadSections(Shipped());
        SettingsSections.Check(checkedFirst);

        // Equal sets alone would also pass if both sides had lost this section.
        Assert.Contains("Consent", installed.Names);
        // As sets, the names ignore the order and number of reads, but a section read by only one
        // side fails.
        Assert.Equal(installed.Names, checkedFirst.Names);
    }

    // The launch checks the settings before it opens a window, so the check must refuse what the modules would.
    [Theory]
    [InlineData("maybe")]
    [InlineData("-5")]
    [InlineData("::::")]
    [InlineData("")]
    [InlineData("http://a.example/b")]
    public void TheLaunchChecksEverySettingThatTheModulesRead(string value)
    {
        var shipped = Shipped();
        // Entries without a value are the section nodes; only settings that hold a value are
        // replaced, one at a time.
        var keys = shipped.AsEnumerable().Where(setting => setting.Value is not null).Select(setting => setting.Key);

        Assert.All(keys, key =>
        {
            var wrong = new Dictionary<string, string?> { [key] = value };
            var options = new GameOptions { Settings = wrong, Services = null };
            var installed = Record.Exception(() => new HeadlessGame(options).Dispose());
            // The later source wins, so the wrong value covers the shipped one for this key alone.
            var checkedFirst = Record.Exception(() => SettingsSections.Check(
                new ConfigurationBuilder().AddConfiguration(shipped).AddInMemoryCollection(wrong).Build()));

            // Some values suit some keys. Then neither side throws, both messages are null and the
            // comparison still holds.
            Assert.Equal(installed?.Message, checkedFirst?.Message);
        });
    }

    private static IConfigurationRoot Shipped() => new ConfigurationBuilder()
        .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"))
        .Build();

    /// <summary>The settings, noting the name of each section that is asked for.</summary>
    private sealed class ReadSections(IConfiguration settings) : IConfiguration
    {
        public SortedSet<string> Names { get; } = new(StringComparer.OrdinalIgnoreCase);

        public string? this[string key]
        {
            get => settings[key];
            set => settings[key] = value;
        }

        /// <summary>
        /// Only sections asked of this object are noted. The inner section is returned unwrapped,
        /// so sections nested in it leave no name.
        /// </summary>
        public IConfigurationSection GetSection(string key)
        {
            Names.Add(key);
            return settings.GetSection(key);
        }

        public IEnumerable<IConfigurationSection> GetChildren() => settings.GetChildren();

        public IChangeToken GetReloadToken() => settings.GetReloadToken();
    }
}
