using Fivefold.Game.Configuration;
using Fivefold.Game.Configuration.Loading;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Profile.Files;
using Fivefold.Game.Startup;
using Fivefold.Sdks.Android;
using Fivefold.Testing;
using Fivefold.Testing.Network;
using Microsoft.Extensions.Configuration;

namespace Fivefold.Game.Tests.Configuration;

/// <summary>One launch of just the configuration module and the encrypted files, against the real local host.</summary>
internal sealed class ConfigurationLaunch : HeadlessEngine, IDebugMode, IUserIdProvider
{
    private readonly ApplicationContainer _container;

    public ConfigurationLaunch(
        TestServices services, HeadlessOptions options, Dictionary<string, string?>? settings, bool bindsProtobuf)
        : base(options)
    {
        Engine.HttpHandlers.Pin(services.Host.Certificate);
        var layers = new ConfigurationBuilder().AddInMemoryCollection(services.Settings);
        var registry = new BindingRegistry(Engine, layers.AddInMemoryCollection(settings).Build());
        registry.Install(new EngineInstaller());
        registry.Instance<IAndroidBridge>(new SimulatedAndroidBridge());
        registry.Instance<ICrashlyticsManager>(CrashReports);
        registry.Instance<IDebugMode>(this).As<IUserIdProvider>();
        registry.Install(new AntiFraudModuleGlobalInstaller());
        registry.Install(new ConfigurationsGlobalInstaller());
        if (bindsProtobuf)
        {
            registry.Single<IConfigProvider, ProtobufConfigProvider>();
        }

        _container = new ApplicationContainer(registry);
        _container.Start();
        Manager.RegisterErrorsObserver(() =>
        {
            Observers.Add(new TaskCompletionSource());
            return Observers[^1].Task;
        });
    }

    public IConfigurationsManager Manager => Get<IConfigurationsManager>();

    public Dictionary<string, string> LinkArguments { get; } = [];

    public RecordingCrashReports CrashReports { get; } = new();

    /// <summary>One for each time that the error observer was called; the load waits until it is completed.</summary>
    public List<TaskCompletionSource> Observers { get; } = [];

    public string UserId => "player-1";

    public T Get<T>() where T : notnull => _container.Services.Resolve<T>();

    public Task StartLoad(string segment = "default", CancellationToken token = default)
    {
        Manager.Reset();
        return Manager.LoadCollections(segment, null, null, isNewUser: segment == "", token);
    }

    public void Load(string segment = "default") => Await(StartLoad(segment));

    protected override void OnDisposing() => _container.Dispose();

    IReadOnlyDictionary<string, string> IDebugMode.GetDebugModeArguments() => LinkArguments;

    string? IDebugMode.GetDebugModeArgument(string key) => LinkArguments.GetValueOrDefault(key);

    bool IDebugMode.SometimeWasStartedFromDebugDeeplink() => throw new NotSupportedException();

    void IDebugMode.RememberUserAsTester() => throw new NotSupportedException();

    Task IUserIdProvider.Initialize() => throw new NotSupportedException();
}
