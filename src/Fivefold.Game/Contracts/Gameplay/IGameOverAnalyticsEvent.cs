namespace Fivefold.Game.Contracts.Gameplay;

/// <summary>Reports the end of the level being played, with its statistics as they are at that moment.</summary>
public interface IGameOverAnalyticsEvent
{
    void Send(bool isWin, GameOverEventReason reason);
}
