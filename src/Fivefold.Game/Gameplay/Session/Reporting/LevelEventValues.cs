/*
 * Gathers the values that the start and game over events have in common, so that both describe a
 * level under the same keys.
 */
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Gameplay.State;

namespace Fivefold.Game.Gameplay.Session.Reporting;

/// <summary>The values with which both the start and the end of a level describe it.</summary>
internal static class LevelEventValues
{
    /// <summary>
    /// Returns a new dictionary on each call, to which the callers add their own values. The board
    /// size is the first entry of gridSize, or 0 when that is empty.
    /// </summary>
    public static OrderedDictionary<string, object> Describe(
        int number, int attempt, LevelConfig level, BallsGameStartedEventPayload start) => new()
        {
            [AnalyticParametersNames.Level] = number,
            [AnalyticParametersNames.Attempt] = attempt,
            [AnalyticParametersNames.BoardSize] = level.gridSize.FirstOrDefault(),
            [AnalyticParametersNames.InitialBalls] = level.firstSpawnBallsAmount,
            [AnalyticParametersNames.GoalCount] = level.goalsConfig.Length,
            [AnalyticParametersNames.InitialColorsBallsCount] = start.AmountUniqueColorsOfSpawnedBalls,
            [AnalyticParametersNames.InitialStickersBallsCount] = start.AmountSpawnedBallsWithStickers,
        };
}
