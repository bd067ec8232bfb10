using System.Numerics;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Gameplay.Goals;

namespace Fivefold.Game.Gameplay.Scoring;

/// <summary>Scores each release and cheers it: with the combo panel, or with a floating number.</summary>
public sealed class ComboAndScorePresenter(IAudioManager audio, GoalsModel goals)
{
    /// <summary>From this many counted balls on, a release is a combo.</summary>
    public const int AmountCollectBallsToCombo = 6;

    private const int PointsPerBall = 5;
    private const float LoudestStreak = 7;

    private ComboAndScorePanelView? _view;
    private bool _isComboShown;

    private ComboAndScorePanelView View =>
        _view ?? throw new InvalidOperationException("No level has set up its score.");

    public void Initialize(ComboAndScorePanelView view) => _view = view;

    /// <summary>A blast scores by the ball; a line scores more for each ball beyond four, times the streak.</summary>
    public int CalculateScoreFormula(int balls, int multiplier, bool isBlast) =>
        isBlast ? PointsPerBall * balls : PointsPerBall * balls * (balls - 4) * multiplier;

    public async Task ShowComboEffect(int score, int combo, int streak, Vector2 position)
    {
        var (isCombo, isStreak) = (combo >= AmountCollectBallsToCombo, streak >= 2);
        _isComboShown = isCombo || isStreak;
        if (_isComboShown)
        {
            audio.PlaySound(isStreak ? AudioParams.Streak : AudioParams.Combo, isStreak ? streak / LoudestStreak : 1);
            var shownScore = goals.HasScoreGoal.Value ? score : 0;
            await View.ComboPanel.ShowCountComboProgress(shownScore, streak, isCombo, isStreak);
        }
        else if (streak == 1 && goals.HasScoreGoal.Value)
        {
            await View.ScorePanel.ShowCountProgress(score, position);
        }
    }

    /// <summary>Sends the score that the last effect showed to a point of the canvas.</summary>
    public void ScoreFlyToGoal(Vector2 target) =>
        (_isComboShown ? View.ComboPanel.FlyToGoal : View.ScorePanel).Fly(target);
}
