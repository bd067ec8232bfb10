using Fivefold.Engine.Frames;
using Fivefold.Engine.Storage;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Gameplay.Board;
using Fivefold.Game.Gameplay.Goals;
using Fivefold.Game.Gameplay.Spawning;
using Fivefold.Game.Gameplay.State;

namespace Fivefold.Game.Gameplay.Tutorials.Overlay;

/// <summary>What every tutorial works with.</summary>
public sealed record TutorialServices(
    IPopupsViewsSpawner Spawner,
    IAppsFlyerAnalytics Attribution,
    IFirebaseAnalyticsAdapter EventAnalytics,
    GameStateModel Game,
    GameBoardPresenter Board,
    BallsFactoryPresenter Balls,
    GoalsModel Goals,
    FrameLoop Frames,
    Preferences Preferences);
