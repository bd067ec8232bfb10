using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Fivefold.Engine.Input;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using SkiaSharp;

namespace Fivefold.Game.Gameplay.Pieces;

/// <summary>A cell of the board. This half is what it holds and shows.</summary>
public sealed partial class GameTile : Node, IPressHandler, IHoverHandler
{
    private readonly Image _tileImage;
    private readonly Image _gameOutlineImg;
    private readonly Image _busyCellImage;
    private readonly Image _hoverImage;
    private Tween? _fadeInOutTween;
    private Tween? _destinationInOutTween;
    private bool _isHovered;

    public GameTile(float side)
    {
        Size = new Vector2(side);
        BlocksPointer = true;
        _hoverImage = Add(new Image(BoardArt.Hovered, side) { Active = false });
        _tileImage = Add(new Image(BoardArt.Reachable, side * 0.17f) { Alpha = 0 });
        _gameOutlineImg = Add(new Image(BoardArt.Destination, side) { Alpha = 0 });
        _busyCellImage = Add(new Image(BoardArt.Obstacle, side) { Active = false });
        CircleCenter = Add(new Image(ParticleArt.Dot, side * 0.26f) { Color = BoardArt.PathColor, Active = false });
        Arrow = Add(new Arrow(side * 0.52f) { Color = BoardArt.PathColor, Active = false });
    }

    /// <summary>Raised by every press, also on a locked cell.</summary>
    public event Action<GameTile>? OnPointerTileDown;

    /// <summary>The column from the left and the row from the bottom.</summary>
    public (int X, int Y) Coordinates { get; private set; }

    public TileState TileState { get; private set; }

    /// <summary>The full ball that stands here. A preview is never attached.</summary>
    public Ball? AttachedBall { get; private set; }

    [MemberNotNullWhen(true, nameof(AttachedBall))]
    public bool IsBusy => AttachedBall is not null;

    /// <summary>Whether a ball may come here.</summary>
    public bool IsFree => !IsBusy && TileState == TileState.Available;

    /// <summary>Where a ball stands. The cell's pivot is its centre, so a child at position zero is there.</summary>
    public Node Center => this;

    /// <summary>The dot that the path line borrows.</summary>
    public Node CircleCenter { get; }

    public Arrow Arrow { get; }

    public SKRect RectFrame => Bounds;

    /// <summary>False while the board is to ignore presses on the cell.</summary>
    public bool IsSelectableTile { get; private set; } = true;

    /// <summary>Whether the last press that the board accepted chose this cell's ball or sent a ball here.</summary>
    public bool IsTileBeingPressed { get; set; }

    public void SetCoordinates(int x, int y) => Coordinates = (x, y);

    public void SetSelectableStatus(bool isSelectable)
    {
        IsSelectableTile = isSelectable;
        ShowHover();
    }

    public void SetPressedStatus(bool isPressed) => IsTileBeingPressed = isPressed;

    public void SetUpBall(Ball ball) => AttachedBall = ball;

    public void MakeTileFree() => AttachedBall = null;

    public void SetArrowVisibility(bool isVisible) => Arrow.Active = isVisible;

    public void SetArrowRotation(float degrees) => Arrow.Rotation = degrees;

    public void HighlightTile(bool isOn) => Highlight(_tileImage, isOn, ref _fadeInOutTween);

    public void HighlightDestinationOutline(bool isOn) => Highlight(_gameOutlineImg, isOn, ref _destinationInOutTween);

    public void MakeTileObstacle()
    {
        TileState = TileState.NotAvailable;
        _busyCellImage.Active = true;
        SetArrowVisibility(false);
        ClearPath();
        MakeTileFree();
    }

    /// <summary>Sends a spark of energy from this cell to a point of the canvas.</summary>
    public void FlyTrialTo(Vector2 destination, Node parent, bool isBigTrail, Action? onFlyCompleted) =>
        (isBigTrail ? BigTrailParticle() : SmallTrailParticle())
            .Fly(parent, WorldPosition, destination, onFlyCompleted);

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        _hoverImage.Active = _isHovered = false;
        OnPointerTileDown?.Invoke(this);
    }

    void IHoverHandler.OnHoverChanged(bool isHovered)
    {
        _isHovered = isHovered;
        ShowHover();
    }

    private static TrailView SmallTrailParticle() => new(Tone.Gold.Base, 24);

    private static TrailView BigTrailParticle() => new(Tone.Gold.Base, 54);

    private static void Highlight(Image image, bool isOn, ref Tween? running)
    {
        running?.Kill();
        if (isOn)
        {
            image.Alpha = 0;
            running = image.FadeTo(0.5f, 0.5f).Eased(Ease.OutCubic);
        }
        else if (image.Alpha > 0)
        {
            running = image.FadeTo(0, 0.2f);
        }
    }

    private void ShowHover() => _hoverImage.Active = _isHovered && IsSelectableTile;
}
