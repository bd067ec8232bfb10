using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Startup;
using Fivefold.Testing.Network;
using Microsoft.Extensions.Configuration;

namespace Fivefold.Testing;

/// <summary>The real game on a headless engine: every module, the shipped settings and the local services.</summary>
public sealed class HeadlessGame : HeadlessEngine
{
    private readonly GameOptions _options;
    private readonly Installation _installation;
    private readonly GameApplication? _application;
    private bool _isRestarting;

    public HeadlessGame(GameOptions? options = null)
        : this(options ??= new GameOptions(), new Installation(options))
    {
    }

    private HeadlessGame(GameOptions options, Installation installation)
        : base(options with { DataFolder = installation.DataFolder, Clock = installation.Clock })
    {
        _options = options;
        _installation = installation;
        try
        {
            options.BeforeStart?.Invoke(this);
            _application = new GameApplication(Engine, BuildConfiguration(), Override);
        }
        catch
        {
            // The reason for the failed start matters more than what it left in the log.
            Log.AllowError("");
            Dispose();
            throw;
        }
    }

    public ApplicationContainer Container => _application!.Container;

    public INavigation Navigation => Resolve<INavigation>();

    public RecordingAnalytics Analytics { get; } = new();

    public RecordingCrashReports CrashReports { get; } = new();

    public TestServices Services =>
        _installation.Services ?? throw new InvalidOperationException("This game runs without local services.");

    /// <summary>The calls that the game has made, and the place to break them.</summary>
    public FaultyNetwork Network => Services.Network;

    /// <summary>A service of the application container.</summary>
    public T Resolve<T>() where T : notnull => Container.Services.Resolve<T>();

    /// <summary>A service as a module sees it, found by the name of the module's child container.</summary>
    public T Resolve<T>(string module) where T : notnull =>
        (Container.Services.TryResolve<IResolver>(module) ?? throw new ArgumentException($"No module {module}."))
        .Resolve<T>();

    /// <summary>Opens a route and runs frames until it is open.</summary>
    public void Open(
        Route route, Dictionary<string, object?>? parameters = null, PopupLayer layer = PopupLayer.Normal) =>
        Await(Navigation.Navigate(route, parameters, popupLayer: layer));

    /// <summary>The first node of a type on the stage, or null.</summary>
    public T? Find<T>() where T : Node => Engine.Stage.Root.Find<T>();

    /// <summary>Runs frames until a node of the type is on the stage.</summary>
    public T WaitFor<T>(double seconds = 30) where T : Node
    {
        AdvanceUntil(() => Find<T>() is not null, seconds, $"a {typeof(T).Name} appears");
        return Find<T>()!;
    }

    /// <summary>Quits, and launches anew on the same data folder, clock and network. Dispose the new game.</summary>
    /// <param name="options">The next launch's options; by default the same, less what ran before the start.</param>
    public HeadlessGame Restart(GameOptions? options = null)
    {
        _isRestarting = true;
        Dispose();
        _installation.Services?.Restart();
        return new HeadlessGame(options ?? _options with { BeforeStart = null }, _installation);
    }

    protected override void OnDisposing()
    {
        Engine.Lifecycle.Quit();
        _application?.Dispose();
    }

    protected override void OnDisposed()
    {
        if (!_isRestarting)
        {
            _installation.Dispose();
        }
    }

    private IConfigurationRoot BuildConfiguration()
    {
        var builder = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"))
            .AddInMemoryCollection(_options.Settings);
        if (_installation.Services?.Host is { } host)
        {
            Engine.HttpHandlers.Pin(host.Certificate);
            builder.AddInMemoryCollection(host.SettingsOverlay(builder.Build()));
        }

        return builder.Build();
    }

    private void Override(BindingRegistry container)
    {
        if (!_options.RunsEntryPoint)
        {
            container.Unbind<IEntryPoint>();
        }

        if (_options.RecordsAnalytics)
        {
            container.Instance<IAnalytics>(Analytics);
            container.Instance<ICrashlyticsManager>(CrashReports);
        }

        _options.Bindings?.Invoke(container);
    }

    /// <summary>What lasts from one launch to the next.</summary>
    private sealed class Installation : IDisposable
    {
        private readonly TemporaryFolder _scratch = new();

        public Installation(GameOptions options)
        {
            DataFolder = options.DataFolder ?? _scratch.Path;
            Clock = options.Clock ?? new SteppedClock();
            if (options.Services is { } services)
            {
                Services = new TestServices(services with
                {
                    DataFolder = services.DataFolder ?? DataFolder,
                    Time = services.Time == TimeProvider.System ? Clock : services.Time,
                });
            }
        }

        public string DataFolder { get; }

        public SteppedClock Clock { get; }

        public TestServices? Services { get; }

        public void Dispose()
        {
            Services?.Dispose();
            _scratch.Dispose();
        }
    }
}
