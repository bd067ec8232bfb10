using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Gameplay.State;

namespace Fivefold.Game.Gameplay.Session.Reporting;

/// <summary>What the level analytics of every game mode have at hand.</summary>
public abstract class BaseModeAnalyticsService(
    IAppsFlyerAnalytics attribution, IFirebaseAnalyticsAdapter eventAnalytics, IUserProfile userProfile)
    : IGameModeAnalyticsService
{
    protected IUserProfile UserProfile => userProfile;

    public abstract void SendGameStartedEvent(bool isContinue, bool isRestarted, BallsGameStartedEventPayload payload);

    public abstract void SendGameOverEvent(bool isWin);

    public abstract void SendAnalyticCompletedGamesEvent();

    public abstract void AddTotalAttemptsUserProperty();

    public abstract void TryCountPlayGameDays();

    /// <summary>Sends an event without values to both attribution and event analytics.</summary>
    protected void SendMilestone(string name)
    {
        attribution.SendEvent(name);
        eventAnalytics.LogEvent(name);
    }
}
