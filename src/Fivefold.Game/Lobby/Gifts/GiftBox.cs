using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Particles;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Journey;
using SkiaSharp;

namespace Fivefold.Game.Lobby.Gifts;

/// <summary>The present itself: it pops up, rattles, throws its lid, and lets its reward rise into the light.</summary>
internal sealed class GiftBox : Node
{
    private const float Side = 440;
    private const float RewardY = -420;

    /// <summary>The progress of the opening at which the lid comes off.</summary>
    private const float Pop = 0.52f;

    private static readonly Sprite ChargerRewardSprite = Painting.Figure(canvas =>
    {
        canvas.Disc(0, 2.5f, 47, Tone.Gold.Edge);
        Surfaces.ButtonFace(Tone.Gold).Paint(canvas, new SKRect(-47, -49, 47, 45));
        Icons.Bolt.Paint(canvas, new SKRect(-31, -33, 31, 29));
    });

    private static readonly Sprite Outline = Painting.Figure(canvas =>
    {
        canvas.Disc(0, 0, 48, Theme.Cream);
        canvas.Disc(0, 0, 48, Brush.Line(Brush.Vertical(-50, 50, [Tone.Gold.Light, Tone.Gold.Base]), 3.6f));
    });

    private readonly Node _light = new();
    private readonly Node _reward = new();
    private readonly Image _rewardOutline = new(Outline, 350);
    private readonly Node _box = new();
    private readonly Image _presentBodyImage = new(Props.GiftBody, Side);
    private readonly Image _presentCoverImage = new(Props.GiftLid, Side);
    private bool _hasPopped;

    public GiftBox()
    {
        // The rays stand still: turning a sprite of this size would cost more than all the rest of a frame.
        var rays = new Image(ParticleArt.Rays, 900) { Color = 0xFFFFD9C0 };
        _light.At(0, RewardY).With(rays, new ParticleEmitter(Bursts.Twinkle).Sized(640, 560));
        _reward.With(_rewardOutline, RewardImage);

        // The box turns and squashes about the middle of its bottom edge.
        _box.At(0, 190).With(
            new Image(Props.GroundShadow, 520, 80), _presentBodyImage.At(0, -Side / 2), _presentCoverImage);
        this.With(_light, _reward, _box);
    }

    public Image RewardImage { get; } = new(BallArt.AnyColor, 280);

    public void WrapCharger()
    {
        _presentBodyImage.Sprite = Props.ChargerGiftBody;
        _presentCoverImage.Sprite = Props.ChargerGiftLid;
        RewardImage.Sprite = ChargerRewardSprite;
        _rewardOutline.Active = false;
    }

    public void ShowOpening(float t)
    {
        var squash = 0.16f * (Ease.InOutQuad.Between(0.42f, Pop, t) - Ease.OutElastic.Between(Pop, 0.9f, t));
        _box.Scale = new Vector2(1 + squash, 1 - squash) * Ease.OutBack.Between(0, 0.16f, t);
        _box.Rotation = StairGiftView.Rattle(Ease.Linear.Between(0.16f, 0.46f, t), degrees: 9);

        // The lid flies in an arc and comes to rest against the box.
        var flight = Ease.OutSine.Between(Pop, 0.86f, t);
        _presentCoverImage.At(flight * 186, (-Side / 2) + (flight * 52) - (flight * (1 - flight) * 1100));
        _presentCoverImage.Rotation = flight * 66;

        var risen = Ease.OutBack.Between(Pop, 0.8f, t);
        _reward.At(0, risen * RewardY).Scaled(t > Pop ? float.Lerp(0.4f, 1, risen) : 0);
        _light.Active = t > Pop;
        _light.Alpha = Ease.OutQuad.Between(0.6f, 0.85f, t);

        if (t > Pop && !_hasPopped)
        {
            _hasPopped = true;
            this.Burst(Bursts.Confetti, new Vector2(0, -60));
        }
    }

    /// <summary>One round of the reward's bobbing.</summary>
    public void ShowFloating(float t) => _reward.At(0, RewardY - (14 * MathF.Sin(t * MathF.Tau)));
}
