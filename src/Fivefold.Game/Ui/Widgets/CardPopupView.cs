using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Engine.Tweens;

namespace Fivefold.Game.Ui.Widgets;

/// <summary>
/// The frame of a popup: a dimmer that keeps presses, and a card with a title. It eases in when shown and out when
/// destroyed, so a presenter waits for neither.
/// </summary>
public abstract class CardPopupView : Node
{
    private const float OpenSeconds = 0.32f;
    private const float CloseSeconds = 0.14f;
    private const float SmallScale = 0.86f;

    private readonly Node _frame;

    protected CardPopupView(string? title, float width, float height, bool hasCloseButton = false)
    {
        Anchors = Anchors.Fill;
        var titleWidth = width - (hasCloseButton ? 230 : 180);
        Title = new Label(title, TextStyles.Title, titleWidth, 120) { Anchors = Anchors.Top }.At(0, 104);
        Card = new Card(width, height).Scaled(SmallScale).With(Title);
        _frame = Add(new Node { Anchors = Anchors.Fill, Alpha = 0 }.With(new Dimmer(), Card));
        if (hasCloseButton)
        {
            CloseBtn = Card.Add(IconButton.Close().At(-36, 36));
            CloseBtn.Anchors = Anchors.TopRight;
        }
    }

    /// <summary>Holds the popup's content, placed from the card's centre. The title takes its top 180 units.</summary>
    public Card Card { get; }

    public Label Title { get; }

    /// <summary>Null unless the popup asked for one.</summary>
    public IconButton? CloseBtn { get; }

    protected override void OnStart()
    {
        _frame.FadeTo(1, OpenSeconds / 2);
        Card.ScaleTo(1, OpenSeconds).Eased(Ease.OutBack);
    }

    protected override void OnDestroy()
    {
        if (!Parent.Exists() || !IsActiveInTree || _frame.Alpha == 0)
        {
            return;
        }

        // The view is gone at once; only its picture stays behind for a moment, deaf to the pointer.
        _frame.SetParent(Parent);
        _frame.SiblingIndex = SiblingIndex;
        _frame.SortingOrder = SortingOrder;
        _frame.IgnoresPointer = true;
        _frame.KillTweens();
        Card.KillTweens();
        Card.ScaleTo(SmallScale, CloseSeconds).Eased(Ease.InQuad);
        _frame.FadeTo(0, CloseSeconds).OnComplete(_frame.Destroy);
    }
}
