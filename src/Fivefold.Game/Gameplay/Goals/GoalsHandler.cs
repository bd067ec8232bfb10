using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Game.Ui;

namespace Fivefold.Game.Gameplay.Goals;

/// <summary>A stand-alone score goal: two lines of text that count up to a target.</summary>
public sealed class GoalsHandler : Node
{
    private readonly int _goalScore;
    private readonly Label _goalScoreText;
    private readonly Label _currScoreText;
    private int _currentScore;

    public GoalsHandler(int goalScore)
    {
        _goalScore = goalScore;
        _goalScoreText = Add(new Label($"Goal score: {goalScore}", TextStyles.OnSky).At(0, -36));
        _currScoreText = Add(new Label("Score: 0", TextStyles.OnSky).At(0, 36));
    }

    /// <summary>Raised by every addition that leaves the score at or above the goal.</summary>
    public event Action? OnScoreGoalCompleted;

    public void AddToScore(int amount)
    {
        _currentScore += amount;
        _currScoreText.Text = $"Score: {_currentScore}";
        if (_currentScore >= _goalScore)
        {
            _goalScoreText.Text = "Goal score: Completed!";
            OnScoreGoalCompleted?.Invoke();
        }
    }
}
