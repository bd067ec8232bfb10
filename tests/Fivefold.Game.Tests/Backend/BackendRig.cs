using Fivefold.Game.Backend;
using Fivefold.Game.Backend.Calls;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using Fivefold.Testing;
using Fivefold.Testing.Network;
using Microsoft.Extensions.Configuration;

namespace Fivefold.Game.Tests.Backend;

/// <summary>The backend client alone, as its installer wires it, talking to the real local services.</summary>
internal sealed class BackendRig : HeadlessEngine
{
    public static readonly TimeSpan SessionLifetime = TimeSpan.FromHours(1);

    private readonly ApplicationContainer _container;

    /// <param name="settings">Keys of the section "Norvane" that win over what the local services offer.</param>
    public BackendRig(
        HeadlessOptions? options = null, bool hasSettings = true, params (string Key, string Value)[] settings)
        : base(options)
    {
        ServerClock = new SkewedClock(Clock);
        Server = new TestServices(new TestServicesOptions
        {
            DataFolder = Engine.DataFolder,
            Log = Log,
            Time = ServerClock,
            SessionLifetime = SessionLifetime,
        });
        Engine.HttpHandlers.Pin(Server.Host.Certificate);
        Settings = new ConfigurationBuilder()
            .AddInMemoryCollection(hasSettings ? Server.Settings : null)
            .AddInMemoryCollection(settings.ToDictionary(pair => $"Norvane:{pair.Key}", string? (pair) => pair.Value))
            .Build();

        var registry = new BindingRegistry(Engine, Settings);
        registry.Instance(Engine);
        registry.Instance(Shell).As<IDebugMode>().As<IApplicationEventsProvider>().As<IInternetConnectionChecker>();
        registry.Instance<IAnalytics>(Analytics);
        registry.Install(new NorvaneGlobalInstaller());
        _container = new ApplicationContainer(registry);
    }

    public TestServices Server { get; }

    public FaultyNetwork Network => Server.Network;

    public SkewedClock ServerClock { get; }

    public FakeShell Shell { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public IConfiguration Settings { get; }

    public INorvaneAuthManager Auth => Get<INorvaneAuthManager>();

    public INorvaneStateStorage States => Get<INorvaneStateStorage>();

    public NorvaneClientAPI Api => Get<NorvaneClientAPI>();

    public int SignIns => Network.CallsTo("Authenticate").Count;

    public T Get<T>() where T : notnull => _container.Services.Resolve<T>();

    public void SignIn()
    {
        Await(Auth.AuthenticateAsync());
        Assert.True(Auth.IsAuthorized, string.Join('\n', Log.Messages));
    }

    public bool Save(params (string Key, string Text)[] states) =>
        Await(States.SaveMyStatesAsync(states.ToDictionary()));

    public Dictionary<string, string> Stored() =>
        Await(States.ListMyStatesAsync()).States.ToDictionary(state => state.Key, state => state.StringValue);

    /// <summary>Moves both clocks at once, as when the device sleeps, and lets the session timer notice.</summary>
    public void Sleep(TimeSpan time)
    {
        Clock.Advance(time);
        Advance(1.1);
    }

    /// <summary>Ends the session on the server without the client's timer knowing.</summary>
    public void ExpireSessionOnServer() => ServerClock.Skew += SessionLifetime;

    /// <summary>Handles answers as they arrive, without waiting for the calls that are still in flight.</summary>
    public void RunUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            Frames.RunPosted();
            return condition();
        },
        TimeSpan.FromMinutes(1)));

    public void AllowFailedCalls()
    {
        Log.AllowError("[Norvane] Exception: ");
        Log.AllowError("[Norvane] Will retry auth in ");
        Log.AllowError("[RpcExceptionDetail]: ");
    }

    protected override void OnDisposing()
    {
        _container.Dispose();
        Server.Dispose();
    }

    internal sealed class SkewedClock(TimeProvider deviceClock) : TimeProvider
    {
        public TimeSpan Skew { get; set; }

        public override DateTimeOffset GetUtcNow() => deviceClock.GetUtcNow() + Skew;
    }

    internal sealed class FakeShell : IDebugMode, IApplicationEventsProvider, IInternetConnectionChecker
    {
        public event Action<bool>? OnAppFocus;

        public event Action? OnAppQuit { add { } remove { } }

        public event Action<bool>? OnAppPause { add { } remove { } }

        public Dictionary<string, string> LinkArguments { get; } = [];

        public Action<bool>? InternetStateChanged { get; set; }

        public void Focus(bool hasFocus) => OnAppFocus?.Invoke(hasFocus);

        public IReadOnlyDictionary<string, string> GetDebugModeArguments() => LinkArguments;

        public string? GetDebugModeArgument(string key) => LinkArguments.GetValueOrDefault(key);

        public bool SometimeWasStartedFromDebugDeeplink() => throw new NotSupportedException();

        public void RememberUserAsTester() => throw new NotSupportedException();

        public Task<bool> CheckInternetConnectionAsync(CancellationToken token) => throw new NotSupportedException();
    }
}
