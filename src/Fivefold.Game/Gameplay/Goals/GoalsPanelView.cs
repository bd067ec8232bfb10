using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Goals;

/// <summary>A card with a row of goal widgets, centred on its position. It widens with each widget.</summary>
public sealed class GoalsPanelView : FadingPanel
{
    public const float Height = 212;

    private const float WidestPitch = 190;
    private const float WidestRow = 660;
    private const float Margin = 30;

    private readonly List<GoalItemView> _spawnedGoals = [];
    private readonly Card _card;

    public GoalsPanelView() => _card = Face.Add(new Card(WidestPitch, Height) { Active = false });

    public IReadOnlyList<GoalItemView> SpawnedGoals => _spawnedGoals;

    public GoalItemView InstantiateGoalItem()
    {
        var item = Face.Add(new GoalItemView());
        _spawnedGoals.Add(item);

        var count = _spawnedGoals.Count;
        var pitch = Math.Min(WidestPitch, WidestRow / count);
        Size = _card.Size = new Vector2((pitch * count) + (2 * Margin), Height);
        _card.Active = true;
        for (var i = 0; i < count; i++)
        {
            _spawnedGoals[i].At((i - ((count - 1) / 2f)) * pitch, 0).Scaled(Math.Min(1, pitch / item.Size.X));
        }

        return item;
    }

    /// <summary>Where what counts for a goal flies: the score to its number, everything else to its picture.</summary>
    public Node? GetGoalFlyPosition(string goalType) =>
        goalType == NavigationParams.ScoreGoal ? Widget(goalType)?.AmountText : Widget(goalType)?.GoalCenter;

    public void UpdateScoreGoal(int value) => Widget(NavigationParams.ScoreGoal)?.UpdateAmount(value);

    public void UpdateAnyBallsGoal(int value) => Widget(NavigationParams.AnyBallGoal)?.UpdateAmount(value);

    public void UpdateStickerGoal(int value) => Widget(NavigationParams.StickerGoal)?.UpdateAmount(value);

    public void UpdateBallsGoal(BallsGoal[]? goals)
    {
        foreach (var goal in goals ?? [])
        {
            Widget(goal.ballType)?.UpdateAmount(goal.amount);
        }
    }

    /// <summary>For each goal type, in the widgets' order, whether its widget has shown its completion.</summary>
    public Dictionary<string, bool> GetListOfGoalsResults() =>
        _spawnedGoals.ToDictionary(item => item.GoalType, item => item.IsCompleted);

    private GoalItemView? Widget(string goalType) => _spawnedGoals.Find(item => item.GoalType == goalType);
}
