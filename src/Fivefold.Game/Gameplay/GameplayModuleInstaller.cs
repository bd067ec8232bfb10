using Fivefold.Game.Core.Injection;
using Fivefold.Game.Gameplay.Board;
using Fivefold.Game.Gameplay.Goals;
using Fivefold.Game.Gameplay.Scoring;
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
        JourneyBallsBindings();
    }

    private void JourneyBallsBindings()
    {
        Container.Single<GoalsGameplayPresenter>();
        Container.Single<GameBoardPresenter>();
        Container.Single<BoardServices>();
        Container.Single<FiguresCompletedPresenter>();
        Container.Single<ComboAndScorePresenter>();
        Container.Single<BallsFactoryPresenter>();
        Container.Single<GoalsModel>();
        Container.BindTutorialPresenters();
    }
}
