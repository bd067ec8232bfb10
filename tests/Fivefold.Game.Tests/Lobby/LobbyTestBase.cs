/*
 * Gives each lobby test its own headless game, with the profile, ads and level replaced by objects
 * the test can set and read. The constructor binds these objects and fills the configuration;
 * derived tests then adjust settings, gifts or progress before opening a route. Helpers open
 * views, return from a level and query the view tree, moving game time as they go. xUnit
 * constructs and disposes an instance per test, so no state carries over.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Lobby.Curtains;
using Fivefold.Game.Lobby.Journey;
using Fivefold.Game.Ui.Presenters;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Lobby;

/// <summary>The real lobby over a profile in memory, thirty plain levels and a stand-in level screen.</summary>
public abstract class LobbyTestBase : IDisposable
{
    protected const int LevelCount = 30;
    protected const int CycleStart = 10;

    protected LobbyTestBase()
    {
        // Profile, Level and Ads are set by property initializers, which run before this body, so
        // the bindings can use them.
        Game = new HeadlessGame(new GameOptions
        {
            Services = null,
            Bindings = container =>
            {
                container.Instance<IUserProfile>(Profile);
                container.Instance<IGameOverAnalyticsEvent>(Level);
                // One object answers for both interfaces, so what a test sets on Ads is seen by
                // users of either.
                container.Instance<IAdDisplayManager>(Ads).As<IAdInterstitialController>();
                // A new screen is made for each request, but all of them write to the same record,
                // which therefore counts every opening of the level.
                container.Single<INavigationRoutePresenter>(_ => new LevelScreen(Level))
                    .WithId(NavigationRoutes.GameplayScene).PerRequest();
            },
        });
        // The cycle start and the plain levels are laid over the filled configuration, so this
        // call has to come first.
        Game.FillConfiguration();
        Settings.journeyModeFirstLevelCycle = CycleStart;
        PlaceGifts();
    }

    protected HeadlessGame Game { get; }

    /// <summary>
    /// Consent is already given, so the consent panel stays out of the way; a test of the first
    /// start must reset GenericData.
    /// </summary>
    protected InMemoryProfile Profile { get; } =
        new() { GenericData = new GenericData { isAcceptGdpr = true, userInterfaceLanguage = "en" } };

    protected LevelRecord Level { get; } = new();

    protected ScriptedAds Ads { get; } = new();

    protected GameSettings Settings => Game.Resolve<GameSettings>();

    protected IJourneyModel Journey => Game.Resolve<IJourneyModel>();

    protected ILoadingPopupService Curtain => Game.Resolve<ILoadingPopupService>();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Builds the full set of levels on each call. A level without a gift gets an empty reward
    /// list, not null, and two entries for one level end up in the same list.
    /// </summary>
    protected void PlaceGifts(params (int Level, string Reward)[] gifts) => Game.Resolve<LevelsCollection>().FillWith(
    [
        .. Enumerable.Range(1, LevelCount).Select(order => new LevelConfig
        {
            id = $"{order}",
            rewardConfig =
            [
                .. gifts.Where(gift => gift.Level == order).Select(gift => new RewardConfig { reward = gift.Reward }),
            ],
        }),
    ]);

    /// <summary>
    /// The order is not limited to the levels that exist: Complete(104) stores 105, which the model
    /// plays as the cycle start.
    /// </summary>
    protected void Complete(int levels) => Profile.JourneyProgress = new JourneyProgress(levels, levels + 1, 0);

    /// <summary>Opens a route and lets its view ease in.</summary>
    protected T Open<T>(
        Route route, Dictionary<string, object?>? parameters = null, PopupLayer layer = PopupLayer.Normal)
        where T : Node
    {
        Game.Open(route, parameters, layer);
        Game.Advance(0.5);
        // The result is null, despite its type, if the view closed itself within that half second.
        return Game.Find<T>()!;
    }

    protected JourneyPopupView OpenJourney() => Open<JourneyPopupView>(NavigationRoutes.JourneyPopup);

    /// <summary>Leaves a level as its screen does, and runs until the curtain has gone.</summary>
    protected JourneyPopupView ComeBack(bool isWin)
    {
        // This adds an entry to Level.Starts, so tests that count starts must allow for it.
        Game.Open(NavigationRoutes.GameplayScene);
        Curtain.StartDownloadSceneAndWait(NavigationRoutes.JourneyPopup, new() { ["Win"] = isWin }, null);
        // The view exists while the curtain still covers it. Waiting for the curtain to go as well
        // returns it at the start of whatever it plays next, such as the jump.
        var view = Game.WaitFor<JourneyPopupView>();
        Game.AdvanceUntil(() => !IsOpen<LevelLoadingPopupView>());
        return view;
    }

    protected bool IsOpen<T>()
        where T : Node => Game.Find<T>() is not null;

    /// <summary>
    /// Counts from the start of the game, not since the last call.
    /// </summary>
    protected int Played(string sound) => Game.PlayedSounds.Count(played => played.Path == sound);

    /// <summary>What has reached the level.</summary>
    protected sealed class LevelRecord : IGameOverAnalyticsEvent
    {
        public List<Dictionary<string, object?>> Starts { get; } = [];

        public List<(bool IsWin, GameOverEventReason Reason)> Endings { get; } = [];

        public void Send(bool isWin, GameOverEventReason reason) => Endings.Add((isWin, reason));
    }

    private sealed class LevelScreen(LevelRecord level) : NavigationRoutePresenter
    {
        protected override Task AfterInit()
        {
            // Recording the parameters is all this screen does. It sends no request to lift the
            // curtain, so a curtain that waits for one stays down.
            level.Starts.Add(RouteParameters);
            return Task.CompletedTask;
        }
    }
}
