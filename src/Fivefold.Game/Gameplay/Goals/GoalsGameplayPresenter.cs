/*
 * Connects a level's goals to their counters in GoalsModel and their widgets in GoalsPanelView.
 * Init fills the model, creates the widgets and subscribes the panel to the counters, and has to
 * come before the other calls that need the panel. After each release UpdateGoals lowers the
 * counters and the panel follows through its listeners. CheckForCompletedGoals is a separate step,
 * so the caller decides when a met set of goals ends the level. Unsubscribe detaches the panel.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Gameplay.State;
using static Fivefold.Game.Contracts.Routing.NavigationParams;

namespace Fivefold.Game.Gameplay.Goals;

/// <summary>
/// Sets up a level's goals, counts them down after each release, and wins the level when all are met.
/// </summary>
public sealed class GoalsGameplayPresenter(GoalsModel model, GameStateModel game, IAudioManager audio) : IDisposable
{
    /// <summary>
    /// These types share the one counter for colours; SetUpGoalsModel gathers them into an array.
    /// </summary>
    private static readonly string[] ColorGoalTypes =
        [RedBallGoal, BlackBallGoal, BlueBallGoal, GreenBallGoal, YellowBallGoal, CyanBallGoal, PinkBallGoal];

    /// <summary>
    /// The types that get a widget. SpawnGoalsViews logs an error for others and leaves them out.
    /// </summary>
    private static readonly string[] GoalTypes =
        [.. ColorGoalTypes, StickerGoal, AnyBallGoal, RandomBallGoal, ScoreGoal];

    /// <summary>
    /// Null until the first Init. View throws in that case, whereas Unsubscribe does nothing, so
    /// Dispose may be called before a level has been set up.
    /// </summary>
    private GoalsPanelView? _view;

    /// <summary>Raised after every release once the sticker goal is met.</summary>
    public event Action? OnStickerGoalCompleted;

    private GoalsPanelView View => _view ?? throw new InvalidOperationException("No level has set up its goals.");

    /// <summary>Fills the model and the panel. Of two goals of one type the later amount holds.</summary>
    public void Init(GoalsPanelView view, IEnumerable<GoalBody> goals)
    {
        audio.PlaySound(AudioParams.ShowGoalsBeforeLevel);
        _view = view;
        // Groups keep the order in which their types first appear: red 5, sticker 2, red 8 becomes
        // red 8, sticker 2. The array also keeps the incoming sequence from being run through
        // twice.
        var distinct = goals.GroupBy(goal => goal.goalType, (_, sameType) => sameType.Last()).ToArray();
        // The model has to be filled before Subscribe, which passes over counters that are still
        // null.
        SetUpGoalsModel(distinct);
        SpawnGoalsViews(distinct);
        Subscribe();
    }

    public Node? GetGoalFlyPosition(string goalType) => View.GetGoalFlyPosition(goalType);

    /// <summary>
    /// Tells a released ball and its sticker where to fly. Colour goals take precedence over any-ball.
    /// </summary>
    public void SetGoalFlyPosition(Ball ball)
    {
        // This asks whether the level has colour goals, not whether they are still open. In such a
        // level a ball whose colour has no widget gets null and is not sent to the any-ball goal
        // instead.
        if (model.HasBallsGoal)
        {
            ball.SetGoalFlyPosition(GetGoalFlyPosition(ball.BallColor.ToName()));
        }
        else if (model.HasAnySkinGoal.Value && !model.IsAnySkinGoalCompleted())
        {
            ball.SetGoalFlyPosition(GetGoalFlyPosition(AnyBallGoal));
        }

        // Decided apart from the ball, so a ball and its sticker can fly to different widgets.
        if (model.HasStickerGoal.Value && !model.IsStickerGoalCompleted() && ball.IsStickerActive)
        {
            ball.Sticker.SetStickerFlyPosition(GetGoalFlyPosition(StickerGoal));
        }
    }

    /// <summary>
    /// Counts a release: its score, its stickers, its balls with any bonus, and each ball's colour name.
    /// </summary>
    public void UpdateGoals(int score, int stickers, int balls, IEnumerable<string> colors)
    {
        // Taken before the counters change, for the comparison at the end. Two goals met by one
        // release thus give one sound.
        var completedBefore = model.GetAmountCompletedGoals();
        CountDown(model.Score, score);
        CountDown(model.AnySkinToCollect, balls);
        CountDown(model.StickerGoal, stickers);
        foreach (var color in colors)
        {
            // Each ball lowers its colour by one, and only while some are left. With 1 left, two
            // balls of that colour bring it to 0 and the second is ignored.
            if (model.ColorGoals.FirstOrDefault(goal => goal.ballType == color) is { amount: > 0 } open)
            {
                open.amount--;
            }
        }

        model.Score?.Current.OnValueUpdated();
        model.AnySkinToCollect?.Current.OnValueUpdated();
        // The colour amounts changed inside their array, with no assignment to Current.Value, so
        // the update has to be announced by hand.
        model.BallsGoal?.Current.OnValueUpdated();
        model.StickerGoal?.Current.OnValueUpdated();
        if (model.HasStickerGoal.Value && model.IsStickerGoalCompleted())
        {
            OnStickerGoalCompleted?.Invoke();
        }

        if (model.GetAmountCompletedGoals() > completedBefore)
        {
            audio.PlaySound(AudioParams.GoalAchieved);
        }
    }

    public void CheckForCompletedGoals()
    {
        // With no goals in the model this is true at once, since an absent goal does not stand in
        // the way.
        if (model.IsAllGoalsCompleted())
        {
            game.EndLevel(GameState.GameWin);
        }
    }

    /// <summary>
    /// Works on the counters and the panel as they are now. Call it before the model is emptied or
    /// Init receives another panel, or the old pair can no longer be found.
    /// </summary>
    public void Unsubscribe()
    {
        if (_view is { } view)
        {
            model.Score?.Current.RemoveListener(view.UpdateScoreGoal);
            model.AnySkinToCollect?.Current.RemoveListener(view.UpdateAnyBallsGoal);
            model.BallsGoal?.Current.RemoveListener(view.UpdateBallsGoal);
            model.StickerGoal?.Current.RemoveListener(view.UpdateStickerGoal);
        }
    }

    public void Dispose() => Unsubscribe();

    /// <summary>
    /// Does nothing for a goal the level lacks. The floor of 0 absorbs a surplus: 3 left and 5
    /// collected gives 0, not -2.
    /// </summary>
    private static void CountDown(GoalState<int>? counter, int by) =>
        counter?.Current.Value = Math.Max(0, counter.Current.Value - by);

    /// <summary>
    /// Flags are only switched on here, never off, so the model has to come in emptied of the
    /// previous level's goals.
    /// </summary>
    private void SetUpGoalsModel(GoalBody[] goals)
    {
        List<BallsGoal> colors = [];
        foreach (var (type, amount) in goals)
        {
            switch (type)
            {
                case AnyBallGoal:
                    (model.AnySkinToCollect, model.HasAnySkinGoal.Value) = (new(amount), true);
                    break;
                case ScoreGoal:
                    (model.Score, model.HasScoreGoal.Value) = (new(amount), true);
                    break;
                case StickerGoal:
                    (model.StickerGoal, model.HasStickerGoal.Value) = (new(amount), true);
                    break;
                case var _ when ColorGoalTypes.Contains(type):
                    colors.Add(new BallsGoal(type, amount));
                    break;
            }
        }

        // Null and not an empty array, because HasBallsGoal tests for null and SetGoalFlyPosition
        // relies on that to let any-ball goals have their turn.
        model.BallsGoal = colors.Count > 0 ? new([.. colors]) : null;
    }

    private void SpawnGoalsViews(GoalBody[] goals)
    {
        foreach (var (type, amount) in goals)
        {
            if (GoalTypes.Contains(type))
            {
                View.InstantiateGoalItem().Init(type, amount);
            }
            else
            {
                Log.Error($"Goal {type} doesnt exist in arrayList of goals. Please check it!");
            }
        }
    }

    /// <summary>
    /// Unsubscribe removes these same four pairs, so a counter added here has to be added there as
    /// well.
    /// </summary>
    private void Subscribe()
    {
        model.Score?.Current.AddListener(View.UpdateScoreGoal);
        model.AnySkinToCollect?.Current.AddListener(View.UpdateAnyBallsGoal);
        model.BallsGoal?.Current.AddListener(View.UpdateBallsGoal);
        model.StickerGoal?.Current.AddListener(View.UpdateStickerGoal);
    }
}
