using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Gameplay.Board;
using Fivefold.Game.Gameplay.Goals;
using Fivefold.Game.Gameplay.Scoring;
using Fivefold.Game.Gameplay.Screen;
using Fivefold.Game.Gameplay.Session.Objectives;
using Fivefold.Game.Gameplay.Session.Reporting;
using Fivefold.Game.Gameplay.Spawning;
using Fivefold.Game.Gameplay.State;

namespace Fivefold.Game.Gameplay.Session;

/// <summary>Fills the shared board, goals and statistics for one level, and empties them after it.</summary>
public sealed class LevelBuilder(
    LevelsCollection levels,
    IUserProfile profile,
    LevelGoalsGenerator generator,
    GameBoardPresenter board,
    BallsFactoryPresenter balls,
    GoalsGameplayPresenter goals,
    GoalsModel goalsModel,
    ComboAndScorePresenter score,
    GameStatsModel stats,
    GameplayAnalyticsProcessing collector)
{
    /// <summary>Lays the level of that order out in the view. The first balls precede the statistics.</summary>
    public async Task<LevelConfig> Build(BallsGameplayView view, int order, Action onBoardInitialized)
    {
        var level = levels.RequireLevel(order);
        view.BoardBackgroundView.Init(level.gridSize[0]);

        var drawn = generator.CacheLevelData(level);
        goals.Init(view.GoalsPanelView, drawn.goals);
        stats.LoadFromUserProfile(profile.JourneyProgress);

        await board.Initialize(view.BoardView, view.BoardBackgroundView, level, drawn.balls, view.SettingsBtn);
        onBoardInitialized();

        score.Initialize(view.ComboAndScorePanelView);
        collector.Initialize();
        return level;
    }

    public BallsGameStartedEventPayload GenerateStartGamePayload() => new()
    {
        AmountUniqueColorsOfSpawnedBalls = balls.CountUniqueSpawnedBallsColors(),
        AmountSpawnedBallsWithStickers = balls.CountBallsWithStickers(),
    };

    /// <summary>The board itself is left alone: it lets go of its view when that is destroyed.</summary>
    public void Dismantle()
    {
        balls.Dispose();
        goals.Dispose();
        goalsModel.Dispose();
        collector.Dispose();
        stats.Reset();
    }
}
