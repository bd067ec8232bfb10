using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Services;

/// <summary>The real container around an in-memory player, launched the way each test needs.</summary>
public abstract class ServicesTestBase : IDisposable
{
    protected const string DebugLink = "fivefold://trezMopkal";

    private HeadlessGame? _game;

    protected HeadlessGame Game => _game ?? throw new InvalidOperationException("Launch the game first.");

    protected InMemoryProfile Profile { get; } = new();

    protected CorrectedTime Time { get; } = new();

    /// <summary>The options of the next launch.</summary>
    protected GameOptions Options { get; set; } = new() { Services = null };

    public void Dispose() => _game?.Dispose();

    /// <summary>Starts the game; a second call restarts it on the same data folder.</summary>
    protected void Launch(string link = "", Action<BindingRegistry>? bind = null)
    {
        var options = Options with
        {
            LaunchUrl = link,
            Bindings = container =>
            {
                container.Instance<IUserProfile>(Profile);
                container.Instance<IUnbiasedTime>(Time);
                bind?.Invoke(container);
            },
        };
        _game = _game?.Restart(options) ?? new HeadlessGame(options);
    }

    protected T Get<T>() where T : notnull => Game.Resolve<T>();

    /// <summary>Takes the launch as far as a ready ad SDK, whose first requests have been answered.</summary>
    protected void StartAds()
    {
        Game.Await(Get<IFirebaseAnalyticsAdapter>().Initialize("player"));
        Get<IAdvertisement>().Initialize();
        Game.Advance(0.5);
    }

    protected Node? Shown(string name, Node? under = null) => Game.Shown(name, under);

    protected void Click(string name, Node? under = null) => Game.Click(name, under);

    protected sealed class CorrectedTime : IUnbiasedTime
    {
        public DateTime UtcNow { get; set; } = DateTime.UnixEpoch.AddSeconds(1_900_000_000.75);

        public DateTime LocalNow => UtcNow;

        public bool Inited => true;

        public void Sync()
        {
        }
    }
}
