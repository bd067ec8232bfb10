/*
 * Animates the opening of a level with a single pose function over a time from 0 to 1, which the
 * animator plays in 1.9 seconds. The plaque is a child of this node, while the goals holder is
 * handed in and only moved, scaled and reordered. Finish sets the end state, either once the
 * screen sees the animation done or at once when the panel is hidden.
 */
using System.Numerics;
using Fivefold.Engine.Animation;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Text;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Screen;

/// <summary>Opens a level: a plaque on the board announces the goals, which then rise to their place.</summary>
internal sealed class TopPanel : Node
{
    /// <summary>
    /// Until this share of the opening nothing moves: 0.72 of 1.9 seconds is about 1.37 seconds of
    /// reading time.
    /// </summary>
    private const float Leaving = 0.72f;
    private const float AnnouncedScale = 1.12f;
    private const float NarrowestPlaque = 600;

    private static readonly Vector2 Announced = new(540, 1022);

    private static readonly Sprite Plaque = new(
        (canvas, bounds) =>
        {
            canvas.Box(bounds.Lowered(26), 64, Brush.Soft(Theme.Night.Faded(0.4f), 14));
            canvas.Box(bounds.Lowered(14), 64, Tone.Lilac.Edge);
            canvas.Box(bounds, 64, Brush.Vertical(bounds.Top, bounds.Bottom, [Tone.Lilac.Light, Tone.Lilac.Base]));
            canvas.Box(bounds.Inset(14), 52, Brush.Line(Theme.White.Faded(0.3f), 4));
        },
        70);

    private readonly Node _goalsHolder;
    private readonly Node _plaque;

    public TopPanel(Node goalsHolder)
    {
        _goalsHolder = goalsHolder;
        Anchors = Anchors.Fill;
        SortingOrder = goalsHolder.SortingOrder = GameplayLayout.IntroOrder;
        var title = new Label("Goals", TextStyles.Headline.Sized(96), 520, 130).At(0, -150);
        _plaque = Add(new Image(Plaque, NarrowestPlaque, 480).AtPlace(GameplayLayout.Board));
        // Add returns the child it was given, so the translation goes to the title and not to the
        // plaque.
        _plaque.Add(title).Add(new Translation("gameplay/goals_title"));
        Animator = new Animator(this).Add("Open", 1.9f, Pose);
    }

    public Animator Animator { get; }

    /// <summary>Leaves the goals at their place, in the screen's ordinary drawing order.</summary>
    public void Finish()
    {
        Pose(1);
        SortingOrder = _goalsHolder.SortingOrder = null;
    }

    protected override void OnLayout()
    {
        // Goals 500 wide take 560 at the announced scale and widen the plaque to 680; goals 400
        // wide would need only 568, so 600 stays.
        var goalsWidth = _goalsHolder.Children.Count > 0 ? _goalsHolder.Children[0].Size.X * AnnouncedScale : 0;
        _plaque.Sized(Math.Max(NarrowestPlaque, goalsWidth + 120), _plaque.Size.Y);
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
        // Half way up, at t = 0.86, risen is 0.5: the goals stand at y 654 with a scale of 1.06,
        // and the plaque has all but faded.
        var risen = Ease.InOutCubic.Between(Leaving, 1, t);
        _plaque.Alpha = 1 - Ease.OutQuad.Between(Leaving, 0.88f, t);
        _goalsHolder.AtPlace(Vector2.Lerp(Announced, GameplayLayout.GoalsPanel, risen));
        _goalsHolder.Scaled(float.Lerp(AnnouncedScale, 1, risen));
    }
}
