using Fivefold.Game.Configuration;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Profile.Files;
using Fivefold.Sdks.Android;
using Fivefold.Testing;
using Fivefold.Testing.Network;
using Microsoft.Extensions.Configuration;

namespace Fivefold.Game.Tests.Configuration;

/// <summary>One launch of just the configuration module and the encrypted files, against the real local host.</summary>
internal sealed class ConfigurationLaunch : HeadlessEngine, ICrashlyticsManager, IDebugMode, IUserIdProvider
{
    private readonly ApplicationContainer _container;

    public ConfigurationLaunch(
        TestServices services,
        HeadlessOptions options,
        Dictionary<string, string?>? settings = null,
        Action<BindingRegistry>? bind = null)
        : base(options)
    {
        Engine.HttpHandlers.Pin(services.Host.Certificate);
        var layers = new ConfigurationBuilder().AddInMemoryCollection(services.Settings);
        var registry = new BindingRegistry(Engine, layers.AddInMemoryCollection(settings).Build());
        registry.Instance(Engine);
        registry.Instance(Frames);
        registry.Instance(Engine.Web);
        registry.Instance(Engine.Files);
        registry.Instance(Engine.Device);
        registry.Instance<IAndroidBridge>(new SimulatedAndroidBridge());
        registry.Instance<ICrashlyticsManager>(this).As<IDebugMode>().As<IUserIdProvider>();
        registry.Install(new AntiFraudModuleGlobalInstaller());
        registry.Install(new ConfigurationsGlobalInstaller());
        bind?.Invoke(registry);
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

    public List<Exception> CrashReports { get; } = [];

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

    void ICrashlyticsManager.SendException(Exception exception) => CrashReports.Add(exception);

    IReadOnlyDictionary<string, string> IDebugMode.GetDebugModeArguments() => LinkArguments;

    string? IDebugMode.GetDebugModeArgument(string key) => LinkArguments.GetValueOrDefault(key);

    bool IDebugMode.SometimeWasStartedFromDebugDeeplink() => throw new NotSupportedException();

    void IDebugMode.RememberUserAsTester() => throw new NotSupportedException();

    Task IUserIdProvider.Initialize() => throw new NotSupportedException();

    Task ICrashlyticsManager.Initialize(string userId) => throw new NotSupportedException();

    void ICrashlyticsManager.SetCustomKey(string key, IEnumerable<string> value) => throw new NotSupportedException();

    void ICrashlyticsManager.SendLog(string message) => throw new NotSupportedException();
}
