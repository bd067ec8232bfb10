/*
 * Binds the gameplay module's models, presenters and analytics, and decides with each binding how
 * long an object lives. What is bound with Single is one shared instance, through which the
 * presenters of a level see the same state; what is bound with PerRequest is created anew for
 * whoever asks. Shared objects therefore have to be cleared between levels, while the others start
 * fresh.
 */
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Gameplay.Board;
using Fivefold.Game.Gameplay.Goals;
using Fivefold.Game.Gameplay.Results.HighScore;
using Fivefold.Game.Gameplay.Results.Ladder;
using Fivefold.Game.Gameplay.Results.Transition;
using Fivefold.Game.Gameplay.Scoring;
using Fivefold.Game.Gameplay.Session;
using Fivefold.Game.Gameplay.Session.Objectives;
using Fivefold.Game.Gameplay.Session.Reporting;
using Fivefold.Game.Gameplay.Spawning;
using Fivefold.Game.Gameplay.State;
using Fivefold.Game.Gameplay.Tutorials;

namespace Fivefold.Game.Gameplay;

/// <summary>Binds the gameplay module's own models and presenters. The single ones outlive every level.</summary>
public sealed class GameplayModuleInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<GameStateModel>();
        Container.Single<GameStatsModel>();
        Container.Single<IGameplayLoader, GameplayLoader>();
        Container.PerRequest<JourneyResultPopupPresenter>();
        Container.PerRequest<HighScorePresenter>();
        Container.Single<GameMusicSwitcher>();
        Container.PerRequest<JourneyResultGemModePresenter>();
        JourneyBallsBindings();
        BindAnalytics();
    }

    private void JourneyBallsBindings()
    {
        // The choice of analytics service is attached to this presenter's binding, so another game
        // mode can be given a different one for the same interface.
        Container.PerRequest<BallsGameplayPresenter>()
            .Given<IGameModeAnalyticsService, BallsGameplayAnalyticsService>();
        Container.PerRequest<LevelGoalsGenerator>();
        Container.PerRequest<LevelBuilder>();
        Container.PerRequest<LevelIntroduction>();
        Container.PerRequest<LevelEnding>();
        Container.PerRequest<ResultTransitionPopupPresenter>();
        // Shared, because it remembers the panel it has subscribed. A second instance would know
        // no panel and could not unsubscribe the first.
        Container.Single<GoalsGameplayPresenter>();
        Container.Single<GameBoardPresenter>();
        Container.Single<BoardServices>();
        Container.Single<FiguresCompletedPresenter>();
        Container.Single<ComboAndScorePresenter>();
        Container.Single<BallsFactoryPresenter>();
        // Shared, so that whoever reads the goals sees the counters that GoalsGameplayPresenter
        // runs down. Its Dispose empties it for the next level.
        Container.Single<GoalsModel>();
        Container.BindTutorialPresenters();
    }

    private void BindAnalytics()
    {
        Container.Single<GameplayAnalyticsProcessing>();
        Container.Single<LevelEndLatch>();
        Container.PerRequest<GameOverAnalyticsEvent>().WithInterfaces();
    }
}
