/*
 * Draws a speech bubble with two translated lines of text and plays its entrance when the node
 * becomes active. The constructor builds the content once; OnActiveChanged only hides it and
 * starts two tweens that wait for the same time.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Text;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Charger;

/// <summary>
/// The speech bubble in which the character explains the charger. Switched on as the level opens, it lets the
/// announcement of the goals have its turn and then pops up.
/// </summary>
internal sealed class ChargerTutorialBubble : Node
{
    /// <summary>
    /// Both entrance tweens share this delay, so that the fade and the growth start together.
    /// </summary>
    private const float Patience = 1.65f;
    private const string Saying = "Moves and lines fill the charger. When it is full, blast any area!";

    private static readonly Sprite Shape = new(
        (canvas, bounds) =>
        {
            const string Tail = "M-26-4L0 46L40-4Z";
            canvas.Box(bounds.Lowered(10), 46, Brush.Soft(Theme.Night.Faded(0.45f), 10));
            canvas.Box(bounds, 46, Brush.Rounded(Theme.Lilac, 6));
            canvas.Save();
            canvas.Translate(bounds.Left + 110, bounds.Bottom);
            canvas.Shape(Tail, Brush.Rounded(Theme.Lilac, 9));
            canvas.Shape(Tail, Brush.Rounded(Theme.White, 3));
            canvas.Restore();
            // The body is filled last, so it covers the top 4 units of the tail, which reach
            // inside the bounds, and the two join without a line.
            canvas.Box(bounds, 46, Theme.White);
        },
        60);

    public ChargerTutorialBubble() => this.With(
        new Image(Shape, 880, 270),
        new Label(Saying, TextStyles.Strong.Sized(50), 790, 150) { Wraps = true }.At(0, -34)
            .With(new Translation("gameplay/charger_hint")),
        new Label("Tap to continue", TextStyles.Hint, 790, 56).At(0, 84)
            .With(new Translation("general/tap_to_continue_button")));

    protected override void OnActiveChanged(bool isActive)
    {
        if (isActive)
        {
            // Hidden at once, because the delayed fade would otherwise leave the bubble in view
            // while it waits.
            Alpha = 0;
            this.FadeTo(1, 0.15f).Delayed(Patience);
            this.Scaled(0.6f).ScaleTo(1, 0.3f).Eased(Ease.OutBack).Delayed(Patience);
        }
    }
}
