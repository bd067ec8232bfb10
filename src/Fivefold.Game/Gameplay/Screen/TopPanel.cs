using System.Numerics;
using Fivefold.Engine.Animation;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Screen;

/// <summary>Opens a level: a band across the board announces the goals, which then rise to their place.</summary>
internal sealed class TopPanel : Node
{
    private const float Leaving = 0.72f;

    private static readonly Vector2 Announced = new(540, 1020);

    private readonly Node _goalsHolder;
    private readonly Node _band;

    public TopPanel(Node goalsHolder)
    {
        _goalsHolder = goalsHolder;
        (Anchors, SortingOrder, goalsHolder.SortingOrder) = (Anchors.Fill, GameplayLayout.IntroOrder, GameplayLayout.IntroOrder);
        _band = Add(new Box(Theme.Night.Faded(0.78f)) { CornerRadius = 60 }.Sized(900, 500).AtCanvas(540, 960).With(
            new Label("Goals", TextStyles.Headline.Sized(96), 800, 130).At(0, -160).With(new Translation("gameplay/goals_title"))));
        Animator = new Animator(this).Add("Open", 1.9f, Pose);
    }

    public Animator Animator { get; }

    /// <summary>Leaves the goals at their place, in the screen's ordinary drawing order.</summary>
    public void Finish()
    {
        Pose(1);
        SortingOrder = _goalsHolder.SortingOrder = null;
    }

    // A tutorial hides this panel and takes the goals away: they must not be caught half way.
    protected override void OnActiveChanged(bool isActive)
    {
        if (!isActive)
        {
            Animator.Play("Open", 1);
            Finish();
        }
    }

    private void Pose(float t)
    {
        var risen = Ease.InOutCubic.Between(Leaving, 1, t);
        _band.Alpha = 1 - Ease.OutQuad.Between(Leaving, 0.88f, t);
        _goalsHolder.AtPlace(Vector2.Lerp(Announced, GameplayLayout.GoalsPanel, risen)).Scaled(float.Lerp(1.12f, 1, risen));
    }
}
