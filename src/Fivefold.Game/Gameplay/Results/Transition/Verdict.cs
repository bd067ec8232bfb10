using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Journey;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Results.Transition;

/// <summary>The title of a win or a loss, and the character who takes it to heart. Poses run from 0 to 1.</summary>
internal sealed class Verdict : Node
{
    private static readonly Vector2 CheeringPlace = new(0, 130);
    private static readonly Vector2 SulkingPlace = new(0, -190);

    private readonly Node _banner = new();
    private readonly Image[] _stars =
    [
        new Image(Props.Sticker, 150) { Rotation = -16 }.At(-190, -170),
        new Image(Props.Sticker, 200).At(0, -220),
        new Image(Props.Sticker, 150) { Rotation = 16 }.At(190, -170),
    ];

    private readonly Character _character = new Character(270).Scaled(0);
    private bool _isWin;

    public Verdict() => this.With(_banner.With(ResultText), _character);

    public Label ResultText { get; } = new("", TextStyles.Cheer.Sized(156), 1000, 220);

    public void DressFor(bool isWin)
    {
        _isWin = isWin;
        if (isWin)
        {
            _banner.At(0, -230).With(_stars);
            _character.Mood = Mood.Happy;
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
        _banner.Scale = new(Ease.OutBack.Between(0.1f, 0.65f, t));
        for (var i = 0; i < _stars.Length; i++)
        {
            _stars[i].Scale = new(Ease.OutBack.Between(0.4f + (0.12f * i), 0.76f + (0.12f * i), t));
        }

        if (!_isWin)
        {
            _character.Scale = Vector2.One;
            _character.Alpha = Ease.Linear.Between(0.3f, 0.45f, t);
            _character.Shadow.Alpha = Ease.Linear.Between(0.5f, 0.6f, t);
            _character.Position = SulkingPlace - new Vector2(0, 380 * (1 - Ease.OutBounce.Between(0.3f, 1, t)));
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
        _character.PoseHop(CheeringPlace, Math.Max(0, t - 0.14f) * 4 % 1);
    }
}
