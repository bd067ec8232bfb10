namespace Fivefold.Game.Gameplay.Board;

/// <summary>
/// What a release counts with. It is taken at the release's start, since later moves change the streak.
/// </summary>
/// <param name="Length">How many turns in a row have released a line.</param>
/// <param name="Multiplier">What the score of a line is multiplied by.</param>
/// <param name="CrossComboBonus">1 for lines in more than one direction, which count as a ball more.</param>
internal readonly record struct Streak(int Length, int Multiplier, int CrossComboBonus)
{
    /// <summary>After a turn that released lines in that many directions.</summary>
    public Streak CalculateCombosAndStreaks(int directions) =>
        new(Length + 1, Length > 0 ? Multiplier + 1 : 1, directions > 1 ? 1 : 0);

    /// <summary>A blast neither lengthens nor ends the streak, but its multiplier starts over.</summary>
    public Streak AfterBlast() => new(Length, 1, 0);

    public Streak Broken() => this with { Length = 0 };
}
