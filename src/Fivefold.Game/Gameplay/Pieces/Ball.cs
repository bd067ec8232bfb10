using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Particles;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Gameplay.Pieces;

/// <summary>A ball or a preview of one. This half is how it looks as it grows, is selected and is released.</summary>
public sealed partial class Ball : Node
{
    public const float PreviewScale = 0.5f;

    private const float ShareOfCell = 0.82f;
    private const float SelectedScale = 0.8f;

    private readonly BallTemplate _template;
    private readonly Image _iconSpriteGlow;
    private readonly Image _ballOutline;
    private readonly Image _body;
    private readonly Image _figureIcon;
    private Node? _goalFlyPosition;
    private Tween? _selectedTween;
    private Tween? _scaling;
    private float _restingScale = 1;

    public Ball(BallTemplate template, float cellSide)
    {
        _template = template;
        var side = cellSide * ShareOfCell;
        Size = new Vector2(side);
        _iconSpriteGlow = Add(new Image(BoardArt.ReleaseGlow, side * 1.7f) { Alpha = 0 });
        _ballOutline = Add(new Image(BoardArt.SelectionOutline, side * 1.26f) { Alpha = 0 });
        _body = Add(new Image(BoardArt.WholeBall(BallColor), side));
        _figureIcon = _body.Add(new Image(BallArt.Symbol(BallColor), side) { Active = false });
        Sticker = Add(new Sticker(side * 0.54f).At(side * 0.33f, side * -0.33f));
        BallParticle = Add(new ParticleEmitter(BoardEffects.Glints) { Active = false });
    }

    public BallColor BallColor => _template.BallColor;

    public Sprite GoalSprite => _template.GoalSprite;

    public Sprite GoalSpriteGlow => _template.GoalSpriteGlow;

    public Sticker Sticker { get; }

    public bool IsStickerActive => Sticker.Active;

    public Node BallParticle { get; }

    /// <summary>Where it flies when it is released; with null it shrinks where it stands.</summary>
    public void SetGoalFlyPosition(Node? target) => _goalFlyPosition = target;

    /// <summary>Grows or shrinks the ball. One at full size that is not told to vanish starts from nothing.</summary>
    public void SetBallScale(float scale, float duration)
    {
        if (scale > 0 && Scale == Vector2.One)
        {
            Scale = Vector2.Zero;
        }

        if (scale == PreviewScale)
        {
            ShowSymbol(0);
        }
        else if (scale == 1 && _figureIcon.Active)
        {
            _figureIcon.KillTweens();
            Tween.Value(_figureIcon, _figureIcon.Scale.X, 1, duration, ShowSymbol).Eased(Ease.OutCubic);
        }

        _restingScale = scale;
        _scaling?.Kill();
        _scaling = this.ScaleTo(scale, duration).Eased(scale > 0 ? Ease.OutBack : Ease.InBack);
    }

    public void StartPlayingSelectedAnimation()
    {
        _scaling?.Complete();
        StopPlayingSelectedAnimation();
        _ballOutline.Alpha = 1;
        BallParticle.Active = true;
        _selectedTween = this.ScaleTo(SelectedScale, 0.4f).Eased(Ease.InCubic).Looped(LoopMode.Yoyo);
    }

    /// <summary>Ends the pulse. A ball that does not pulse goes on growing or walking undisturbed.</summary>
    public void StopPlayingSelectedAnimation()
    {
        if (_selectedTween is { IsActive: true })
        {
            _selectedTween.Kill();
            _ballOutline.Alpha = 0;
            BallParticle.Active = false;
            Scale = Vector2.One;
        }
    }

    /// <summary>Shakes its head at a cell that it cannot reach.</summary>
    public void PlayBlockedAnimation()
    {
        _body.KillTweens();
        Tween.Value(_body, 1, 0, 0.4f, left => _body.At(MathF.Sin(left * MathF.Tau * 3) * left * 13, 0))
            .Eased(Ease.Linear);
    }

    public void PlayGlowAnimation() => _iconSpriteGlow.FadeTo(1, 0.5f).Eased(Ease.OutCubic);

    /// <summary>Bursts, then flies to its goal or shrinks, and removes itself.</summary>
    public void PlayDestroyAnimation()
    {
        _scaling?.Kill();
        Parent?.Burst(BoardEffects.Ripple(Theme.Gold, Size.X), Position);
        Parent?.Burst(BoardEffects.Pop(BallColor), Position);
        BallParticle.Active = false;
        _iconSpriteGlow.KillTweens();
        _iconSpriteGlow.FadeTo(0, 0.15f);
        if (_goalFlyPosition is { } target)
        {
            this.FlyInto(target, 0.7f);
        }
        else
        {
            this.ScaleTo(0, 0.5f).Eased(Ease.InOutCubic).OnComplete(RemoveBall);
        }
    }

    public void RemoveBall() => Destroy();

    protected override void OnDestroy()
    {
        // A release has moved the sticker out from under the ball.
        if (!Sticker.IsFlying)
        {
            Sticker.RemoveSticker();
        }

        if (IsMoving)
        {
            _lineRendererHandler?.HidePathLine(_route[^1]);
        }
    }

    // At its full size the symbol is part of the body's picture, which halves the blits of a crowded board.
    private void ShowSymbol(float scale)
    {
        _figureIcon.Scaled(scale).Active = scale < 1;
        _body.Sprite = _figureIcon.Active ? BallArt.Body(BallColor) : BoardArt.WholeBall(BallColor);
    }
}
