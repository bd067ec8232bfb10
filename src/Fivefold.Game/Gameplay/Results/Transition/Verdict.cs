using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Particles;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Text;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Results.Transition;

/// <summary>The title of a win or a loss, and the character who takes it to heart. Poses run from 0 to 1.</summary>
internal sealed class Verdict : Node
{
    private static readonly Vector2 CheeringPlace = new(0, 150);
    private static readonly Vector2 SulkingPlace = new(0, -190);
    private static readonly Sprite LeftStar = TiltedStar(-16);
    private static readonly Sprite RightStar = TiltedStar(16);

    private static readonly ParticleEffect Starfall = Bursts.Stars with
    {
        Burst = 26,
        Direction = (180, 360),
        Speed = (600, 1700),
        Size = (30, 56),
        Lifetime = (0.9f, 1.5f),
        Spin = 0,
    };

    private readonly Node _banner = new();
    private readonly Image[] _stars =
    [
        new Image(LeftStar, 150).At(-190, -170),
        new Image(Props.Sticker, 200).At(0, -220),
        new Image(RightStar, 150).At(190, -170),
    ];

    private readonly Character _character = new Character(270).Scaled(0);
    private bool _isLoss;

    public Verdict() => this.With(_banner.With(ResultText), _character);

    public Label ResultText { get; } = new("", TextStyles.Cheer.Sized(156), 1000, 220);

    public void DressFor(bool isWin)
    {
        _isLoss = !isWin;
        if (isWin)
        {
            _banner.At(0, -230).With(_stars);
            _character.Mood = Mood.Happy;
            _character.Shadow.Active = false;
        }
        else
        {
            _banner.At(0, 30).Add(new Card(880, 300).At(0, -20)).SendToBack();
            ResultText.Style = TextStyles.Title.Sized(104);
            ResultText.At(0, 10);
            _character.Mood = Mood.Surprised;
        }

        PoseArrival(0);
    }

    public void PoseArrival(float t)
    {
        // A win's title has no card under it, so it waits until the board and its cheers have begun to fade.
        _banner.Scale = new(_isLoss ? Ease.OutBack.Between(0.1f, 0.65f, t) : Ease.OutBack.Between(0.3f, 0.8f, t));
        for (var i = 0; i < _stars.Length; i++)
        {
            _stars[i].Scale = new(Ease.OutBack.Between(0.4f + (0.12f * i), 0.76f + (0.12f * i), t));
        }

        if (_isLoss)
        {
            _character.Scale = Vector2.One;
            _character.Alpha = Ease.Linear.Between(0.3f, 0.45f, t);
            _character.Shadow.Alpha = Ease.Linear.Between(0.5f, 0.6f, t);
            _character.Position = SulkingPlace - new Vector2(0, 380 * (1 - Ease.OutBounce.Between(0.3f, 1, t)));
        }
    }

    /// <summary>Lets the stars of a win glitter once they have arrived.</summary>
    public void Glitter()
    {
        if (!_isLoss)
        {
            _banner.Burst(Starfall, _stars[1].Position).SendToBack();
        }
    }

    public void PoseSigh(float t)
    {
        _character.Mood = Mood.Sad;
        _character.Squash = (0.13f * Ease.InOutSine.Between(0.15f, 0.45f, t))
            - (0.05f * MathF.Sin(MathF.PI * Ease.Linear.Between(0, 0.25f, t)));
    }

    public void PoseCheer(float t)
    {
        _character.Scale = new(Ease.OutBack.Between(0, 0.14f, t));

        // It bounces without squashing, which would cost as much as all the rockets together.
        var bounce = MathF.Abs(MathF.Sin(Math.Max(0, t - 0.14f) * 5 * MathF.PI));
        _character.Position = CheeringPlace - new Vector2(0, 60 * bounce);
    }

    /// <summary>The tilt is painted in, so that the fireworks do not have to redraw a turned image.</summary>
    private static Sprite TiltedStar(float degrees) => new(
        (canvas, bounds) =>
        {
            canvas.RotateDegrees(degrees, bounds.MidX, bounds.MidY);
            Props.Sticker.Paint(canvas, bounds);
        },
        bleed: 20);
}
