/*
 * Builds a full-screen celebration in which one animation drives two parts: the dimmer fades in
 * while a single prize node, which holds the halo, the star and both labels, grows into place. The
 * labels start empty, and the two setters fill them after construction.
 */
using System.Globalization;
using Fivefold.Engine.Animation;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Results.HighScore;

/// <summary>Celebrates a new record with a star and confetti.</summary>
public sealed class HighScorePopupView : Node
{
    public const string TemplateKey = "Popups/HighScorePopup";

    private readonly Label _newRecordText = new("", TextStyles.Cheer.Sized(112), 960, 180);
    private readonly Label _scoreText = new("", TextStyles.Headline, 960, 160);

    public HighScorePopupView()
    {
        Anchors = Anchors.Fill;
        var dimmer = Add(new Dimmer());
        var prize = Add(new Node().With(
            new Image(BallArt.Halo, 640) { Color = Theme.Gold }.At(0, -220),
            new Image(Props.Sticker, 320).At(0, -220),
            _newRecordText.At(0, 80),
            _scoreText.At(0, 240)));

        // Over half a second t runs from 0 to 1. OutBack carries the scale a little past 1 before
        // it settles there.
        Animator = new Animator(this).Add("Show", 0.5f, t =>
        {
            dimmer.Alpha = Ease.OutQuad.At(t);
            prize.Scale = new(Ease.OutBack.At(t));
        });
        this.Burst(Bursts.Confetti);
    }

    public Animator Animator { get; }

    /// <summary>
    /// The invariant culture writes plain digits, so 12500 shows as 12500 without separators.
    /// </summary>
    public void SetHighScore(int score) => _scoreText.Text = score.ToString(CultureInfo.InvariantCulture);

    public void SetLocalization(string? text) => _newRecordText.Text = text?.ToUpperInvariant();
}
