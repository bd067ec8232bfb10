namespace Fivefold.Game.Gameplay.Board;

/// <summary>
/// What a release counts with. It is taken at the release's start, since later moves change the streak.
/// </summary>
/// <param name="CompletedFiguresStreakAmount">How many turns in a row have released a line.</param>
/// <param name="StreakMultiplier">What the score of a line is multiplied by.</param>
/// <param name="CrossComboBonus">1 for lines in more than one direction, which count as a ball more.</param>
internal readonly record struct Streak(int CompletedFiguresStreakAmount, int StreakMultiplier, int CrossComboBonus)
{
    /// <summary>After a turn that released lines in that many directions.</summary>
    public Streak CalculateCombosAndStreaks(int crossComboCounter) => new(
        CompletedFiguresStreakAmount + 1,
        CompletedFiguresStreakAmount > 0 ? StreakMultiplier + 1 : 1,
        crossComboCounter > 1 ? 1 : 0);

    /// <summary>A blast neither lengthens nor ends the streak, but its multiplier starts over.</summary>
    public Streak AfterBlast() => this with { StreakMultiplier = 1, CrossComboBonus = 0 };

    public Streak Broken() => this with { CompletedFiguresStreakAmount = 0 };
}
