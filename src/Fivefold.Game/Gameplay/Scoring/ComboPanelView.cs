using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Scoring;

/// <summary>The cheer for a long line or a streak of lines, with its score if the level counts that.</summary>
public sealed class ComboPanelView : Node
{
    private const float Unseen = 0.001f;

    private readonly RowLayout _lines = new() { IsVertical = true, Alpha = Unseen };
    private readonly Label _comboPanel = Cheer("Combo!", "gameplay/combo_label", TextStyles.Cheer, 150);
    private readonly Label _streakTitle = Cheer("Streak!", "gameplay/streak_label", TextStyles.Cheer, 150);
    private readonly Label _streakText =
        new("", FlyingScore.Style.Sized(104) with { Color = new(0xFF7FE7F5) }, 900, 116);
    private readonly Label _scoreValue = new("", FlyingScore.Style, 900, 104);
    private Tween? _sequence;

    public ComboPanelView()
    {
        this.With(_lines.With(_comboPanel, _streakTitle, _streakText, _scoreValue), FlyToGoal);

        // Drawn unseen while the level opens, the big words are baked then and not in the thick of a release.
        _sequence = Tween.Sequence(this).Wait(0.5f).Then(PutAway);
    }

    /// <summary>A copy of the score, for the flight to the goal.</summary>
    public FlyingScore FlyToGoal { get; } = new() { Active = false };

    /// <summary>Pops up, stays and fades. A count of 0 shows no score; a later cheer cancels this one.</summary>
    public async Task ShowCountComboProgress(int count, int streak, bool showCombo, bool showStreak)
    {
        _sequence?.Kill();
        FlyToGoal.SetScore(count);
        (_scoreValue.Text, _scoreValue.Active) = (FlyToGoal.Number.Text, count != 0);
        (_streakText.Text, _streakText.Active) = ($"{streak}x", showStreak);
        _streakTitle.Active = showStreak && !showCombo;
        _comboPanel.Active = showCombo;
        (_lines.Active, _lines.Alpha, _lines.Scale) = (true, 1, Vector2.Zero);
        _lines.Arrange();
        FlyToGoal.Position = _scoreValue.Position;

        _sequence = Tween.Sequence(this)
            .Then(_lines.ScaleTo(1, 0.5f).Eased(Ease.OutBack))
            .Wait(0.8f)
            .Then(_lines.FadeTo(0, 0.5f))
            .Then(PutAway);
        await _sequence;
    }

    private static Label Cheer(string text, string textId, TextStyle style, float height) =>
        new Label(text, style with { LineHeight = 1 }, 900, height).With(new Translation(textId));

    private void PutAway() => (_lines.Scale, _lines.Active) = (Vector2.Zero, false);
}
