using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui.Art;
using SkiaSharp;

namespace Fivefold.Game.Ui.Widgets;

/// <summary>A switch whose knob slides to the right, over green, when it is on.</summary>
public sealed class SwitchToggle : Toggle
{
    private const float Width = 170;
    private const float Height = 84;
    private const float Travel = (Width - Height) / 2;

    private static readonly Sprite OffTrack = Track(0xFFCFC1A9, 0xFFE0D5C1);
    private static readonly Sprite OnTrack = Track(Tone.Green.Light, Tone.Green.Base);

    private static readonly Sprite Knob = Painting.Figure(
        canvas =>
        {
            canvas.Disc(0, 5, 49, Brush.Soft(Theme.Ink.Faded(0.25f), 3));
            canvas.Disc(0, 0, 50, Theme.White);
        },
        bleed: 10);

    private readonly Image _green = new(OnTrack, Width, Height) { Alpha = 0 };
    private readonly Image _knob = new Image(Knob, 66).At(-Travel, 0);
    private bool _isShown;
    private Tween? _slide;

    public SwitchToggle() => this.Sized(Width, Height).With(new Image(OffTrack, Width, Height), _green, _knob);

    protected override void OnStart() => _isShown = true;

    protected override void OnValueChanged(bool isOn)
    {
        _slide?.Kill();
        _slide = Tween.Sequence(this)
            .Then(_knob.MoveTo(new Vector2(isOn ? Travel : -Travel, 0), 0.18f).Eased(Ease.OutBack))
            .With(_green.FadeTo(isOn ? 1 : 0, 0.12f));
        if (!_isShown)
        {
            _slide.Complete();
        }
    }

    protected override void OnStateChanged(ButtonState state) =>
        _knob.ScaleTo(state switch { ButtonState.Hovered => 1.08f, ButtonState.Pressed => 0.92f, _ => 1 }, 0.08f);

    private static Sprite Track(SKColor top, SKColor bottom) =>
        new((canvas, bounds) => canvas.Pill(bounds, Brush.Vertical(bounds.Top, bounds.Bottom, [top, bottom])));
}
