namespace Fivefold.Game.Contracts.Profile;

/// <summary>The state of a classic game, carried along for players who have one.</summary>
public record struct GameProgression(
    bool isCompleted,
    bool isContinue,
    int maxScore,
    int score,
    int streakCount,
    int maxCombo,
    int comboCount,
    int maxStreak,
    int linesCount,
    double gameSessionTime)
{
    public static GameProgression Default => new();
}
