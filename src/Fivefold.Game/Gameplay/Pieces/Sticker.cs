using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Gameplay.Pieces;

/// <summary>
/// The star that a ball may carry. It counts for as long as it is active, also while it shrinks away.
/// </summary>
public sealed class Sticker : Image
{
    private Node? _stickerFlyPosition;
    private Tween? _scaling;
    private bool _isShown;

    public Sticker(float side)
        : base(Props.Sticker, side) => Active = false;

    /// <summary>Whether it is on its way to the goal, and so outlives its ball.</summary>
    public bool IsFlying { get; private set; }

    public void SetStickerIconVisibility(bool isVisible, bool isAnimated)
    {
        if (isAnimated && !isVisible && !_isShown)
        {
            return;
        }

        _isShown = isVisible;
        _scaling?.Kill();
        if (!isAnimated)
        {
            (Active, Scale) = (isVisible, Vector2.One);
        }
        else if (isVisible)
        {
            (Active, Scale) = (true, Vector2.Zero);
            _scaling = this.ScaleTo(1, 1).Eased(Ease.OutBack);
        }
        else
        {
            _scaling = this.ScaleTo(0, 1).OnComplete(() => Active = false);
        }
    }

    public void SetStickerParent(Node parent) => SetParent(parent);

    public void SetStickerFlyPosition(Node? target) => _stickerFlyPosition = target;

    /// <summary>Flies to the sticker goal or, without one, shrinks away with its ball.</summary>
    public void PlayFlyAnimation()
    {
        _scaling?.Kill();
        if (_stickerFlyPosition is { } target)
        {
            IsFlying = true;
            this.BringToFront();
            this.FlyInto(target, 1.5f);
        }
        else
        {
            this.ScaleTo(0, 0.5f).Eased(Ease.InOutCubic).OnComplete(RemoveSticker);
        }
    }

    public void RemoveSticker() => Destroy();
}
