/*
 * Builds the gameplay services by hand on a headless engine and starts a level on them, while
 * BoardPlayer supplies the clicks and layouts. The constructors lead into one another so that
 * engine, services and presenter arise in that order, and the last one calls StartLevel. That
 * method can be called again: destroying the old view resets the services, which are then set up
 * for the new level. Releases, Endings and Sounds record what the play brings about.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Gameplay.Board;
using Fivefold.Game.Gameplay.Goals;
using Fivefold.Game.Gameplay.Scoring;
using Fivefold.Game.Gameplay.Screen;
using Fivefold.Game.Gameplay.Spawning;
using Fivefold.Game.Gameplay.State;

namespace Fivefold.Testing.Boards;

/// <summary>
/// The gameplay screen with its real presenters on a bare engine: no profile, no network, no navigation.
/// </summary>
public sealed class HeadlessBoard : BoardPlayer, IDisposable
{
    /// <summary>
    /// Arguments are evaluated from left to right, so after a null the engine gets the same new
    /// options object as the level.
    /// </summary>
    public HeadlessBoard(BoardOptions? options = null)
        : this(options ??= new BoardOptions(), new HeadlessEngine(options))
    {
    }

    /// <summary>Starts a level of nine cells a side with a layout and, if any are given, these goals.</summary>
    public HeadlessBoard(string layout, params GoalBody[] goals)
        : this(new BoardOptions { Layout = layout, Goals = goals.Length > 0 ? goals : new BoardOptions().Goals })
    {
    }

    private HeadlessBoard(BoardOptions options, HeadlessEngine host)
        : this(options, host, CreateServices(host, options.Settings))
    {
    }

    /// <summary>
    /// Takes the services as a parameter because the presenter and the base class must share one
    /// instance.
    /// </summary>
    private HeadlessBoard(BoardOptions options, HeadlessEngine host, BoardServices services)
        : base(host, new GameBoardPresenter(services), services)
    {
        // Subscribed once for each board, not for each level, so Releases runs on across levels
        // while Endings starts afresh.
        Presenter.OnBallsReleased += Releases.Add;
        StartLevel(options);
    }

    public RecordingAnalytics Analytics => (RecordingAnalytics)Services.Analytics;

    public List<BallsReleasedModel> Releases { get; } = [];

    /// <summary>Each win and loss of the present level.</summary>
    public List<GameState> Endings { get; } = [];

    public IEnumerable<string> Sounds => Host.PlayedSounds.Select(sound => sound.Path);

    /// <summary>Leaves the level on screen, if there is one, and starts another on the same presenters.</summary>
    public void StartLevel(BoardOptions options)
    {
        // The old view must go before anything is set up, as its destruction calls ResetServices,
        // which would undo the new level's state.
        Host.Engine.Stage.Root.Find<BallsGameplayView>()?.Destroy();
        Endings.Clear();
        var view = Host.Show(BallsGameplayView.Build());
        view.OnViewDestroyed += ResetServices;
        view.TopPanelCanvas.Active = options.ShowsIntro;
        Services.Game.State.Value = GameState.GameActive;
        // EndLevel takes every state it is told for an ending. It therefore subscribes after
        // GameActive is set and without a first call, or the start itself would be recorded and
        // lock the tiles.
        Services.Game.State.AddListener(EndLevel, callAfterSubscribe: false);

        view.BoardBackgroundView.Init(options.Level.gridSize[0]);
        Services.Goals.Init(view.GoalsPanelView, options.Goals);
        Services.Scoring.Initialize(view.ComboAndScorePanelView);
        Host.Await(Presenter.Initialize(
            view.BoardView, view.BoardBackgroundView, options.Level, options.Level.ballsConfig, view.SettingsBtn));
        // A layout replaces the first balls, so it can be laid only once Initialize has finished.
        if (options.Layout is { } layout)
        {
            Lay(layout);
        }

        // The cells pop in.
        Host.Advance(0.1);
        // Drops the sounds of the start, so that Sounds holds only what is heard afterwards.
        Host.PlayedSounds.Clear();
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// The goals, the game state and the recorder are each created once and shared; with separate
    /// copies the factory and the goals presenter would work on different goals.
    /// </summary>
    private static BoardServices CreateServices(HeadlessEngine host, GameSettings settings)
    {
        var audio = new SoundRecorder(host.PlayedSounds);
        var game = new GameStateModel(new DeviceTime(host.Clock));
        var goals = new GoalsModel();
        return new BoardServices(
            new ComboAndScorePresenter(audio, goals),
            new FiguresCompletedPresenter(host.Frames),
            new BallsFactoryPresenter(new WeightedSelectionService(host.Engine), goals, game, host.Engine),
            game,
            new GoalsGameplayPresenter(goals, game, audio),
            goals,
            settings,
            new GameStatsModel(),
            audio,
            new RecordingAnalytics(),
            host.Frames);
    }

    /// <summary>Does to the board what a level's session does when the level ends.</summary>
    private void EndLevel(GameState outcome)
    {
        Endings.Add(outcome);
        Presenter.LockAllTiles();
        // A loss leaves the balls in place; only a win hides them and the highlights.
        if (outcome == GameState.GameWin)
        {
            Presenter.HideHighlightedTiles();
            Factory.HideAllBalls();
        }
    }

    /// <summary>
    /// Runs whenever a level's view is destroyed. The next StartLevel uses these same objects
    /// again, so their Dispose methods must leave them fit for another start.
    /// </summary>
    private void ResetServices()
    {
        Services.Game.Reset();
        Factory.Dispose();
        Services.Goals.Dispose();
        Services.GoalsModel.Dispose();
        Services.Stats.Reset();
    }

    /// <summary>
    /// Game time follows the engine's clock and thus moves only with the test. Local time equals
    /// UTC, which keeps results independent of the computer's time zone.
    /// </summary>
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
