/*
 * Starts the configuration and encrypted file modules without the rest of the game, and stands in
 * as their user id provider. The constructor layers the settings, installs and starts the modules
 * and then registers an error observer that records each call. Tests start a load with Load or
 * StartLoad, and release one that waits for the observer by completing the newest entry of
 * Observers.
 */
using Fivefold.Game.Configuration;
using Fivefold.Game.Configuration.Loading;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Profile.Files;
using Fivefold.Sdks.Android;
using Fivefold.Testing;
using Fivefold.Testing.Network;
using Microsoft.Extensions.Configuration;

namespace Fivefold.Game.Tests.Configuration;

/// <summary>One launch of just the configuration module and the encrypted files, against the real local host.</summary>
internal sealed class ConfigurationLaunch : HeadlessModules, IUserIdProvider
{
    public ConfigurationLaunch(
        TestServices services, HeadlessOptions options, Dictionary<string, string?>? settings, bool bindsProtobuf)
        : base(options)
    {
        var layers = new ConfigurationBuilder().AddInMemoryCollection(services.Settings);
        // Of two layers that name the same key the later one wins, so a test's settings override
        // those of the services.
        Install(services, layers.AddInMemoryCollection(settings).Build(), registry =>
        {
            registry.Instance<IAndroidBridge>(new SimulatedAndroidBridge());
            registry.Instance<ICrashlyticsManager>(CrashReports);
            registry.Instance<IUserIdProvider>(this);
            registry.Install(new AntiFraudModuleGlobalInstaller());
            registry.Install(new ConfigurationsGlobalInstaller());
            if (bindsProtobuf)
            {
                registry.Single<IConfigProvider, ProtobufConfigProvider>();
            }
        }).Start();
        // Registered after Start, because Manager is resolved from the started modules.
        Manager.RegisterErrorsObserver(() =>
        {
            Observers.Add(new TaskCompletionSource());
            return Observers[^1].Task;
        });
    }

    public IConfigurationsManager Manager => Get<IConfigurationsManager>();

    public RecordingCrashReports CrashReports { get; } = new();

    /// <summary>One for each time that the error observer was called; the load waits until it is completed.</summary>
    public List<TaskCompletionSource> Observers { get; } = [];

    public string UserId => "player-1";

    /// <summary>
    /// Reset comes first so that one launch can load several times. An empty segment marks the user
    /// as new, and any other is passed on as that of a known user.
    /// </summary>
    public Task StartLoad(string segment = "default", CancellationToken token = default)
    {
        Manager.Reset();
        return Manager.LoadCollections(segment, null, null, isNewUser: segment == "", token);
    }

    public void Load(string segment = "default") => Await(StartLoad(segment));

    /// <summary>
    /// The id is a constant and needs no preparation, so a call to this fails loudly.
    /// </summary>
    Task IUserIdProvider.Initialize() => throw new NotSupportedException();
}
