/*
 * Gathers the sound effects' resource paths as compile-time constants. The compiler copies their
 * values into the code that uses them, so another assembly must be rebuilt to see a changed path.
 */
namespace Fivefold.Game.Contracts.Audio;

/// <summary>Resource paths of the sound effects.</summary>
public static class AudioParams
{
    public const string JumpWin = "Audio/jx-journey-jump-ok";
    public const string JumpFail = "Audio/jx-journey-popup-fail";
    public const string GeneralTap = "Audio/Tap";
    public const string Merge = "Audio/merge";
    public const string Streak = "Audio/streak";
    public const string Combo = "Audio/combo";
    public const string HighScoreInEndGame = "Audio/game-end-highscore";
    /// <summary>
    /// Shares its resource with `GeneralTap`, so replacing that asset changes both sounds. Changing
    /// the path here affects only this one.
    /// </summary>
    public const string BallSelected = "Audio/Tap";
    public const string WellDone = "Audio/well-done-title-fireworks";
    public const string TapUnavailableCell = "Audio/tap-unavailable-cell";
    public const string PlaceBallToCell = "Audio/place-ball";
    public const string GoalAchieved = "Audio/goal-achieved";
    public const string NoSpaceLeft = "Audio/no-space-left";
    public const string ShowGoalsBeforeLevel = "Audio/show-goals-before-level";
    public const string GiftRewardSound = "Audio/vq-award-present";
    public const string ProgressBarFill = "Audio/vq-charger-fill-progress-bar";
    public const string ProgressBarFilled = "Audio/vq-progress-bar-filled";
}
