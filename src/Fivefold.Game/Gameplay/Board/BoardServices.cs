using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Gameplay.Goals;
using Fivefold.Game.Gameplay.Scoring;
using Fivefold.Game.Gameplay.Spawning;
using Fivefold.Game.Gameplay.State;

namespace Fivefold.Game.Gameplay.Board;

/// <summary>What the board and its collaborators work with.</summary>
public sealed record BoardServices(
    ComboAndScorePresenter Scoring,
    FiguresCompletedPresenter Lines,
    BallsFactoryPresenter Factory,
    GameStateModel Game,
    GoalsGameplayPresenter Goals,
    GoalsModel GoalsModel,
    GameSettings Settings,
    GameStatsModel Stats,
    IAudioManager Audio,
    IAnalytics Analytics,
    FrameLoop Frames);
