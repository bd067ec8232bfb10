using System.Globalization;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Gameplay;
using Fivefold.Game.Gameplay.Board;
using Fivefold.Game.Gameplay.State;

namespace Fivefold.Testing.Boards;

/// <summary>
/// A level of the real game, opened through its route. The content is the shipped one, the profile lives in memory,
/// ads wait for the test's word, and nothing uses the network.
/// </summary>
public sealed class HeadlessLevel : BoardPlayer, IDisposable
{
    private const string Module = GameplayModuleGlobalInstaller.ContainerName;

    private int _soundsOfTheStart;

    public HeadlessLevel(LevelOptions? options = null)
        : this(options ??= new LevelOptions(), CreateGame(options))
    {
    }

    /// <summary>Starts a level of nine cells a side with a layout and, if any are given, these goals.</summary>
    public HeadlessLevel(string layout, params GoalBody[] goals)
        : this(new LevelOptions { Layout = layout, Goals = goals.Length > 0 ? goals : null })
    {
    }

    private HeadlessLevel(LevelOptions options, HeadlessGame game)
        : base(game, game.Resolve<GameBoardPresenter>(Module), game.Resolve<BoardServices>(Module))
    {
        Game = game;
        Presenter.OnBallsReleased += Releases.Add;
        StartLevel(options);
    }

    public HeadlessGame Game { get; }

    public IUserProfile Profile => Game.Resolve<IUserProfile>();

    public RecordingAnalytics Analytics => Game.Analytics;

    public ScriptedAds Ads => (ScriptedAds)Game.Resolve<IAdDisplayManager>();

    /// <summary>What attribution and event analytics were told.</summary>
    public RecordingMilestones Milestones => (RecordingMilestones)Game.Resolve<IAppsFlyerAnalytics>();

    public List<BallsReleasedModel> Releases { get; } = [];

    /// <summary>Each win and loss of the level that <see cref="StartLevel"/> opened last.</summary>
    public List<GameState> Endings { get; } = [];

    /// <summary>What has been heard since that level became playable.</summary>
    public IEnumerable<string> Sounds => Game.PlayedSounds.Skip(_soundsOfTheStart).Select(sound => sound.Path);

    /// <summary>Puts the journey at a level, for the first time, and opens it without the curtain.</summary>
    public void StartLevel(LevelOptions options)
    {
        options.Settings?.Invoke(Services.Settings);
        PlaceLevel(options);
        Profile.JourneyProgress = new JourneyProgress(options.Order - 1, options.Order, attempts: 0);
        Profile.LevelData = LevelsGoalsData.Default;

        Game.Navigation.TryToClose(NavigationRoutes.JourneyResultPopup);
        Game.Open(NavigationRoutes.GameplayScene, options.Parameters);
        Endings.Clear();
        Services.Game.State.AddListener(RecordEnding);
        if (!options.OpensTutorial && Game.Navigation.GetCurrentWindow() is { } opening
            && opening != NavigationRoutes.GameplayScene)
        {
            Game.Navigation.TryToClose(opening);
        }

        if (!options.ShowsIntro)
        {
            View.TopPanelCanvas.Active = false;
        }

        if (options.Layout is { } layout)
        {
            Lay(layout);
        }

        // The cells pop in.
        Game.Advance(0.1);
        _soundsOfTheStart = Game.PlayedSounds.Count;
    }

    public void Dispose() => Game.Dispose();

    private static HeadlessGame CreateGame(LevelOptions options)
    {
        var game = new HeadlessGame(new GameOptions(options)
        {
            Services = null,
            Bindings = container =>
            {
                container.Instance<IUserProfile>(
                    new InMemoryProfile { GenericData = new GenericData { isAcceptGdpr = true } });
                container.Instance<IUnbiasedTime>(new DeviceTime(container.Engine.Clock));
                container.Instance<IAdDisplayManager>(new ScriptedAds()).As<IAdInterstitialController>();
                container.Instance<IAppsFlyerAnalytics>(new RecordingMilestones()).As<IFirebaseAnalyticsAdapter>();
                options.Bindings?.Invoke(container);
            },
        });
        game.FillConfiguration();
        game.Resolve<IAudioManager>().IsSoundSfxOn = true;
        return game;
    }

    private void RecordEnding(GameState state)
    {
        if (state is GameState.GameWin or GameState.GameLose)
        {
            Endings.Add(state);
        }
    }

    private void PlaceLevel(LevelOptions options)
    {
        var levels = Game.Resolve<LevelsCollection>();
        var level = levels.GetLevelByOrder(options.Order)
            ?? throw new ArgumentException($"The journey has no level {options.Order}.");
        level.FillFrom(options.Level ?? level);
        level.id = options.Order.ToString(CultureInfo.InvariantCulture);
        if (options.Goals is { } goals)
        {
            level.equalGeneration = false;
            level.goalsConfig =
                Array.ConvertAll(goals, goal => new GoalConfig { goalType = goal.goalType, minValue = goal.amount });
        }
    }

    private sealed class DeviceTime(TimeProvider clock) : IUnbiasedTime
    {
        public DateTime UtcNow => clock.GetUtcNow().UtcDateTime;

        public bool Inited => true;

        public DateTime LocalNow => UtcNow;

        public void Sync()
        {
        }
    }
}
