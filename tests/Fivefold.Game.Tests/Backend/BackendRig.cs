using Fivefold.Game.Backend;
using Fivefold.Game.Backend.Calls;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Services;
using Fivefold.Testing;
using Fivefold.Testing.Network;
using Microsoft.Extensions.Configuration;

namespace Fivefold.Game.Tests.Backend;

/// <summary>The backend client alone, as its installer wires it, talking to the real local services.</summary>
internal sealed class BackendRig : HeadlessModules
{
    public static readonly TimeSpan SessionLifetime = TimeSpan.FromHours(1);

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
        Settings = new ConfigurationBuilder()
            .AddInMemoryCollection(hasSettings ? Server.Settings : null)
            .AddInMemoryCollection(settings.ToDictionary(pair => $"Norvane:{pair.Key}", string? (pair) => pair.Value))
            .Build();

        Install(Server, Settings, registry =>
        {
            registry.Instance<IAnalytics>(Analytics);
            registry.Install(new NorvaneGlobalInstaller());
        });
    }

    public TestServices Server { get; }

    public FaultyNetwork Network => Server.Network;

    public SkewedClock ServerClock { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public IConfiguration Settings { get; }

    public INorvaneAuthManager Auth => Get<INorvaneAuthManager>();

    public INorvaneStateStorage States => Get<INorvaneStateStorage>();

    public NorvaneClientAPI Api => Get<NorvaneClientAPI>();

    public int SignIns => Network.CallsTo("Authenticate").Count;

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
        base.OnDisposing();
        Server.Dispose();
    }

    internal sealed class SkewedClock(TimeProvider deviceClock) : TimeProvider
    {
        public TimeSpan Skew { get; set; }

        public override DateTimeOffset GetUtcNow() => deviceClock.GetUtcNow() + Skew;
    }
}
