using System.Numerics;
using Fivefold.Engine.Input;
using Fivefold.Engine.Nodes;

namespace Fivefold.Game.Gameplay.Charger;

/// <summary>An invisible surface that reports where on the canvas it was tapped.</summary>
public sealed class ClickHandlerView : Node, IClickHandler
{
    public ClickHandlerView() => BlocksPointer = true;

    public event Action<Vector2>? OnPositionClicked;

    void IClickHandler.OnClick(PointerEvent pointer) => OnPositionClicked?.Invoke(pointer.Position);
}
