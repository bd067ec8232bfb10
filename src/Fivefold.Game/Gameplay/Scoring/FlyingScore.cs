using System.Globalization;
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Engine.Tweens;
using Fivefold.Game.Ui;

namespace Fivefold.Game.Gameplay.Scoring;

/// <summary>A score that can fly to its goal. It then returns to where it was and switches itself off.</summary>
public class FlyingScore : Node
{
    private const float FlightSeconds = 0.8f;

    private Tween? _flight;

    public FlyingScore() => Number = Add(new Label("", Style));

    public static TextStyle Style { get; } = TextStyles.Cheer.Sized(92) with { Color = Theme.White };

    public Label Number { get; }

    public void Fly(Vector2 target)
    {
        Land();
        var home = Position;
        Active = true;
        _flight = Tween.Sequence(this)
            .Then(this.ScaleTo(0.7f, FlightSeconds).Eased(Ease.InOutCubic))
            .With(this.MoveToWorld(target, FlightSeconds).Eased(Ease.InOutCubic))
            .OnComplete(() => (Position, Scale, Active) = (home, Vector2.One, false));
    }

    /// <summary>Takes a new number. A flight that is still under way with the old one ends at once.</summary>
    public void SetScore(int score)
    {
        Land();
        Number.Text = score.ToString(CultureInfo.InvariantCulture);
    }

    private void Land() => _flight?.Complete();
}
