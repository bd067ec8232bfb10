/*
 * Builds a scrolling-free popup from the heading and text pairs in ConsentTexts.Policy, stacked
 * downwards in the constructor, and destroys itself when its close button is clicked.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Ui.Consent;

/// <summary>The game's own privacy policy, which needs neither a browser nor a network.</summary>
public sealed class PrivacyPolicyView : CardPopupView
{
    // Above every popup layer, below the ads.
    private const int Order = 9_000;
    private const float TextWidth = 780;

    public PrivacyPolicyView()
        : base("Privacy Policy", 920, 1160, hasCloseButton: true)
    {
        SortingOrder = Order;
        CloseBtn!.Clicked += Destroy;

        var top = -350f;
        foreach (var (heading, text) in ConsentTexts.Policy)
        {
            var body = new Label(text, TextStyles.Body.Sized(38), TextWidth) { Align = TextAlign.Left, Wraps = true };
            Card.Add(new Label(heading, TextStyles.Strong.Sized(46) with { Color = Theme.Lilac }, TextWidth, 60)
            {
                Align = TextAlign.Left,
            }.At(0, top));
            // The body's top edge sits 36 below the heading's middle. With top at -350 and a body
            // 100 high, the body's middle is at -264 and the next heading at -146.
            Card.Add(body.At(0, top + 36 + (body.MeasuredSize.Y / 2)));
            top += body.MeasuredSize.Y + 104;
        }
    }
}
