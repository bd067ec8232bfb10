using Fivefold.Game.Gameplay.State;

namespace Fivefold.Game.Gameplay.Session.Reporting;

/// <summary>What the gameplay screen reports about its levels.</summary>
public interface IGameModeAnalyticsService
{
    /// <summary>Sends "level continued" or "level started". A failure is logged and the level goes on.</summary>
    void SendGameStartedEvent(bool isContinue, bool isRestarted, BallsGameStartedEventPayload payload);

    /// <summary>Sends "level game over" for a level that was played to its end.</summary>
    void SendGameOverEvent(bool isWin);

    /// <summary>Reports a win that the journey has already counted.</summary>
    void SendAnalyticCompletedGamesEvent();

    void AddTotalAttemptsUserProperty();

    /// <summary>Counts today as a play day unless it is one already, and reports the count.</summary>
    void TryCountPlayGameDays();
}
