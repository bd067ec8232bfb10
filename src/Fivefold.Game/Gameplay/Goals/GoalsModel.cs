/*
 * Holds the counters of the current level and answers how many goals are met and how far the
 * player has come. GoalsGameplayPresenter fills it, lowers the counters and asks whether all are
 * done. Each counter is a GoalState, which keeps the starting value beside the live one, so
 * progress can be worked out at any time. Any-ball, score and sticker goals have a flag that must
 * be set along with the counter; colour and line goals exist when their property is not null.
 */
using System.Diagnostics.CodeAnalysis;
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Core.Reactive;

namespace Fivefold.Game.Gameplay.Goals;

/// <summary>What is still to collect in the level being played. Every counter runs down to 0.</summary>
public sealed class GoalsModel : IDisposable
{
    /// <summary>
    /// One counter for all colours. The elements of the live array are changed in place; Init is a
    /// deep copy and keeps the starting amounts.
    /// </summary>
    public GoalState<BallsGoal[]>? BallsGoal { get; set; }

    public GoalState<Dictionary<string, int>>? LinesToCollect { get; set; }

    public GoalState<int>? AnySkinToCollect { get; set; }

    public GoalState<int>? Score { get; set; }

    public GoalState<int>? StickerGoal { get; set; }

    public ReactiveProperty<bool> HasStickerGoal { get; } = new(false);

    public ReactiveProperty<bool> HasScoreGoal { get; } = new(false);

    public ReactiveProperty<bool> HasAnySkinGoal { get; } = new(false);

    /// <summary>
    /// The attribute tells the compiler that BallsGoal is not null wherever this has returned true.
    /// </summary>
    [MemberNotNullWhen(true, nameof(BallsGoal))]
    public bool HasBallsGoal => BallsGoal is not null;

    public bool HasLinesGoal => LinesToCollect is not null;

    /// <summary>The live colour goals; empty when the level has none.</summary>
    public IReadOnlyList<BallsGoal> ColorGoals => BallsGoal?.Current.Value ?? [];

    /// <summary>
    /// Without a counter the comparison is null &lt;= 0, which is false. An absent goal therefore
    /// reads as not completed, and callers check the flag first. The score and sticker tests work
    /// alike.
    /// </summary>
    public bool IsAnySkinGoalCompleted() => AnySkinToCollect?.Current.Value <= 0;

    public bool IsScoreGoalCompleted() => Score?.Current.Value <= 0;

    public bool IsStickerGoalCompleted() => StickerGoal?.Current.Value <= 0;

    /// <summary>
    /// An absent colour goal gives an empty array, for which this is true, so IsAllGoalsCompleted
    /// needs no flag here. The same holds for lines.
    /// </summary>
    public bool IsBallsGoalCompleted() =>
        Array.TrueForAll(BallsGoal?.Current.Value ?? [], static goal => goal.amount < 1);

    public bool IsLinesGoalCompleted() => LinesToCollect?.Current.Value.Values.All(amount => amount < 1) ?? true;

    public bool IsAllGoalsCompleted() =>
        (!HasAnySkinGoal.Value || IsAnySkinGoalCompleted())
        && (!HasScoreGoal.Value || IsScoreGoalCompleted())
        && (!HasStickerGoal.Value || IsStickerGoalCompleted())
        && IsBallsGoalCompleted()
        && IsLinesGoalCompleted();

    /// <summary>Each colour counts as a goal of its own.</summary>
    public int GetAmountCompletedGoals() =>
        ColorGoals.Count(goal => goal.amount <= 0) + CountTrue(
            HasAnySkinGoal.Value && IsAnySkinGoalCompleted(),
            HasScoreGoal.Value && IsScoreGoalCompleted(),
            HasStickerGoal.Value && IsStickerGoalCompleted(),
            HasLinesGoal && IsLinesGoalCompleted());

    /// <inheritdoc cref="GetAmountCompletedGoals"/>
    public int GetTotalGoals() =>
        (BallsGoal?.Init.Length ?? 0)
        + CountTrue(HasScoreGoal.Value, HasAnySkinGoal.Value, HasStickerGoal.Value, HasLinesGoal);

    /// <summary>The way through all goals, from 0 to 1, with an equal share for each.</summary>
    public float GetGoalsProgress()
    {
        // Four goals give each a share of 0.25. With no goals the division yields infinity, but
        // nothing is then added and the total stays 0.
        var share = 1f / GetTotalGoals();
        Log.Info($"Calculate goals progress. Progress per goal: {share}");

        var total = 0f;
        foreach (var start in BallsGoal?.Init ?? [])
        {
            // Matched by colour name and not by position. A start of 10 with 4 left is 0.6 of the
            // goal, which adds 0.15 at a share of 0.25.
            if (ColorGoals.FirstOrDefault(goal => goal.ballType == start.ballType) is { } current)
            {
                total += Progress(start.amount, current.amount) * share;
            }
        }

        // OfType drops the counters that are null, so only goals the level has are added.
        foreach (var counter in new[] { AnySkinToCollect, Score, StickerGoal }.OfType<GoalState<int>>())
        {
            total += Progress(counter.Init, counter.Current.Value) * share;
        }

        Log.Warning($"[STATS] Total: {total}");
        return total;
    }

    /// <summary>Empties the model for the next level.</summary>
    public void Dispose()
    {
        // Entries may be null, since a level seldom has all kinds of goals; the loop passes over
        // those.
        IDisposable?[] parts =
        [
            StickerGoal, BallsGoal, LinesToCollect, AnySkinToCollect, Score,
            HasStickerGoal, HasScoreGoal, HasAnySkinGoal,
        ];
        foreach (var part in parts)
        {
            // The counters are dropped afterwards and made anew for the next level. The three flag
            // properties have no setter, so the same objects stay in place.
            part?.Dispose();
        }

        (StickerGoal, BallsGoal, LinesToCollect, AnySkinToCollect, Score) = (null, null, null, null, null);
    }

    private static int CountTrue(params ReadOnlySpan<bool> flags) => flags.Count(true);

    // A goal that asked for nothing has been met from the start.
    private static float Progress(int start, int left) => start == 0 ? 1 : 1 - ((float)left / start);
}
