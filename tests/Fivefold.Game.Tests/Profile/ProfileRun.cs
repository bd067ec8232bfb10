/*
 * Sets up one launch of the profile and backend modules on the local test services. A test usually
 * calls SignIn, then Load, changes sections through Profile or Order, and lets Upload pass the
 * time until they are sent. Analytics, attribution and navigation are spies that record their
 * calls in lists. The remaining helpers reach past the profile to the section files and the
 * backend's states.
 */
using Fivefold.Game.Backend;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Profile;
using Fivefold.Game.Profile.Files;
using Fivefold.Game.Profile.OlderBackend;
using Fivefold.Game.Profile.Store;
using Fivefold.Testing;
using Fivefold.Testing.Network;
using Microsoft.Extensions.Configuration;

namespace Fivefold.Game.Tests.Profile;

/// <summary>One launch of the profile module and the backend client against the real local services.</summary>
public sealed class ProfileRun : HeadlessModules
{
    public ProfileRun(TestServices services, HeadlessOptions options)
        : base(options)
    {
        // The source added last wins, so the settings of the test services override equal keys
        // from appsettings.json.
        var settings = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"))
            .AddInMemoryCollection(services.Settings)
            .Build();
        Install(services, settings, registry =>
        {
            // The lists exist by now, because property initializers run before the constructor's
            // body.
            registry.Instance(Spy.For<IAnalytics>(Analytics));
            registry.Instance(Spy.For<IAppsFlyerAnalytics>(Attribution));
            registry.Instance(Spy.For<INavigation>(Navigation));
            registry.Install(new NorvaneGlobalInstaller());
            registry.Install(new AntiFraudModuleGlobalInstaller());
            registry.Install(new UserProfileGlobalInstaller());
        });
    }

    public List<string> Analytics { get; } = [];

    public List<string> Attribution { get; } = [];

    public List<string> Navigation { get; } = [];

    public IUserProfile Profile => Get<IUserProfile>();

    public string Folder => Path.Combine(Engine.DataFolder, SectionFiles.FolderName);

    public string[] Files => [.. Engine.Files.GetFiles(Folder).Select(path => Path.GetFileName(path))];

    /// <summary>The level to play next. Setting it waits for the write.</summary>
    public int Order
    {
        get => Profile.JourneyProgress.order;
        // Needs a loaded profile, since sections throw InvalidOperationException before that. The
        // other fields of the section keep their values.
        set
        {
            Profile.JourneyProgress = Profile.JourneyProgress with { order = value };
            Step();
        }
    }

    /// <summary>Does what start-up does before it loads the profile.</summary>
    public ProfileRun SignIn(bool askOlderBackend = true)
    {
        var auth = Get<INorvaneAuthManager>();
        Await(auth.AuthenticateAsync());
        AdvanceUntil(() => auth.IsAuthorized);
        var checks = Get<INorvaneMigrationChecker>();
        // One of the two migrated marks is not enough: such a player still logs in to the older
        // backend, unless the app configuration forces Norvane.
        var hasLeft = checks.IsForceUseNorvane() || (checks.IsUserMigrated() && checks.IsUserServerIDMigrated());
        if (askOlderBackend && !hasLeft)
        {
            LogInToOlderBackend();
        }

        Await(Get<IUserIdProvider>().Initialize());
        return this;
    }

    /// <summary>
    /// Can be called again in the same run, since Initialize does not repeat a login that has
    /// succeeded; the id is then simply returned.
    /// </summary>
    public string LogInToOlderBackend()
    {
        var auth = Get<PlayFabAuthModule>();
        auth.Initialize();
        AdvanceUntil(() => auth.IsAuthorized);
        return auth.UserId!;
    }

    public ProfileRun Load()
    {
        Await(Profile.Initialize());
        Step();
        return this;
    }

    /// <summary>Lets one period of the upload loop go by.</summary>
    public void Upload() => Advance(60.2, frameSeconds: 0.1);

    /// <summary>
    /// Asks the backend and not the loaded profile. ToDictionary throws if a key is listed twice.
    /// </summary>
    public Dictionary<string, string> BackendStates() =>
        Await(Get<INorvaneStateStorage>().ListMyStatesAsync()).States
            .ToDictionary(state => state.Key, state => state.StringValue);

    /// <summary>
    /// Goes around the profile, so a test can play another device that stores a state.
    /// </summary>
    public void SaveAtBackend(string key, string json) =>
        Assert.True(Await(
            Get<INorvaneStateStorage>().SaveMyStatesAsync(new Dictionary<string, string> { [key] = json })));

    /// <summary>
    /// Written before Load, such a file takes precedence over the backend's state of the same key.
    /// </summary>
    public void WriteSectionFile(string key, string json, PasswordType password = PasswordType.DeviceIdBased) =>
        Assert.True(Get<IEncryptedFilesHandler>().WriteEncryptedFile(key, Path.Combine(Folder, key), json, password));
}
