/*
 * Draws a card with its number on top and offers a container node at the card's upper edge, so
 * that whatever is added there stands on the stair.
 */
using System.Globalization;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Journey;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Results.Ladder;

/// <summary>A plain numbered stair with room for something to stand on it.</summary>
public sealed class GameplayStaircaseView : Node
{
    private readonly Label _orderText = new("", TextStyles.Strong, StaircaseView.Width, StaircaseView.Height);

    public GameplayStaircaseView() =>
        this.With(new Card(StaircaseView.Width, StaircaseView.Height), _orderText, SpawnContainer);

    public int Order { get; private set; }

    public Node SpawnContainer { get; } = new Node().At(0, -StaircaseView.Height / 2);

    public void Initialization(int order)
    {
        Order = order;
        _orderText.Text = order.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Only the alpha changes, so the node keeps its place and its Order.
    /// </summary>
    public void HideStaircase() => Alpha = 0;
}
