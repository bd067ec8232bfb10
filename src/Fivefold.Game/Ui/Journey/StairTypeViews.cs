/*
 * Defines what a stair's look must offer and implements it with a lilac and a gold image laid over
 * each other. SetComplete sets a bool that picks the animator's state, and the states pose the
 * images through ShowClimbed.
 */
using Fivefold.Engine.Animation;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Ui.Journey;

/// <summary>The look of a stair.</summary>
public abstract class BaseStairTypeView : Node
{
    public abstract void SetComplete(bool isComplete);

    public abstract void Activate();

    public abstract void Deactivate();
}

/// <summary>A lilac stair that turns gold and gains a ticked circle once it is climbed.</summary>
public sealed class CircleStairTypeView : BaseStairTypeView
{
    private const string Hide = "Hide";
    private const string Open = "Open";
    private const string Climbed = "Climbed";

    private readonly Image _lilac = new(StairArt.Open, StaircaseView.Width, StaircaseView.Height);
    private readonly Image _gold = new(StairArt.Climbed, StaircaseView.Width, StaircaseView.Height);
    private readonly Image _circle = new(Props.CheckMark, 42);
    private readonly Animator _animator;
    private bool _isShown;

    public CircleStairTypeView()
    {
        this.With(new Image(Props.GroundShadow, 280, 48).At(0, 94), _lilac, _gold, _circle.At(98, 33));
        // The bool is the inverse of completion: true selects the lilac state, false the gold one.
        _animator = new Animator(this)
            .Add(Open, 0, _ => ShowClimbed(0))
            .Add(Climbed, 0.6f, ShowClimbed)
            .OnBool(Hide, whenTrue: Open, whenFalse: Climbed);
    }

    public bool IsComplete => _animator.CurrentState == Climbed;

    public bool ShowsTick { get => _circle.Active; set => _circle.Active = value; }

    public override void SetComplete(bool isComplete)
    {
        _animator.SetBool(Hide, !isComplete);
        // Before OnStart has run, a completed stair jumps to the end of its turn, so it first
        // appears gold. Later calls let the 0.6 seconds play.
        if (isComplete && !_isShown)
        {
            _animator.Play(Climbed, normalizedTime: 1);
        }
    }

    public override void Activate() => Active = true;

    public override void Deactivate() => Active = false;

    protected override void OnStart() => _isShown = true;

    private void ShowClimbed(float t)
    {
        // Gold is opaque from progress 0.6, and only then is the lilac beneath it switched off, so
        // no gap shows during the fade. At 0.3 the alpha is already 0.75. The circle grows from
        // 0.45 on, overlapping the fade's end.
        _gold.Alpha = Ease.OutQuad.Between(0, 0.6f, t);
        _lilac.Active = _gold.Alpha < 1;
        _circle.Scaled(Ease.OutBack.Between(0.45f, 1, t));
    }
}
