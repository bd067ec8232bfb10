/*
 * Poses a character through animator states, whose pose functions map the progress t, from 0 to 1,
 * onto position, tilt, squash and face. The jump methods pass a trigger to Play, which starts the
 * state, reports the start at once and runs a callback after the wait. PoseSuccess and PoseFailure
 * both measure their motion by the Step of StaircasePanelView, so the character and the stairs
 * keep in line.
 */
using System.Numerics;
using Fivefold.Engine.Animation;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Journey;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Results.Ladder;

/// <summary>The character of the result screen. It leaps onto the player's stair, or falls short of the next.</summary>
public sealed class JourneyView : Node
{
    private const string Successful = "Successful";
    private const string Fail = "Fail";
    private const string FailWithoutIcon = "Fail-without-icon";
    private const string ShapeFailFly = "ShapeFailFly";
    private const string ShapeFailFlyNoIcon = "ShapeFailFlyNoIcon";
    private const string Jump = "Jump";

    /// <summary>The share of a state for which the character waits, while the screen fades in.</summary>
    private const float LeadIn = 0.12f;

    /// <summary>
    /// Stretched so that the jump still gets its full JumpSeconds in the 88 percent that the
    /// lead-in leaves.
    /// </summary>
    private const float Seconds = CharacterMoves.JumpSeconds / (1 - LeadIn);
    /// <summary>
    /// Turns the touchdown, a share of the jump, into a share of the whole state: a touchdown at
    /// 0.5 would land at 0.12 + 0.44 = 0.56.
    /// </summary>
    private const float Landing = LeadIn + (CharacterMoves.TouchDown * (1 - LeadIn));

    private readonly Image _failIcon = new Image(Props.CrossMark, 76).At(-78, -104).Scaled(0);
    private readonly Character _character = new();
    private readonly Animator _characterAnimator;

    public JourneyView()
    {
        this.With(_character, _failIcon);
        // The hop's argument runs from 0 to 1 between t = 0.74 and 0.99, so the hop falls in the
        // last quarter or so of each loop of 3 seconds.
        _characterAnimator = new Animator(this)
            .Add(new AnimatorState(Jump, 3, t => _character.PoseHop(Vector2.Zero, (t - 0.74f) * 4)) { Loops = true })
            .Add(new AnimatorState(Successful, Seconds, PoseSuccess) { Next = Jump, Cues = { (Landing, Sparkle) } })
            .Add(Fail, Seconds, t => PoseFailure(t, showsIcon: true))
            .Add(FailWithoutIcon, Seconds, t => PoseFailure(t, showsIcon: false))
            .OnTrigger(ShapeFailFly, Fail)
            .OnTrigger(ShapeFailFlyNoIcon, FailWithoutIcon);
    }

    public event Action? OnStartJumpJourney;

    public event Action? OnEndJumpJourney;

    /// <summary>The light of a win. The screen puts it behind the stairs, which it would otherwise fog.</summary>
    public Node Glow { get; } = new Image(BallArt.Halo, 560) { Color = Tone.Gold.Light, Alpha = 0 };

    /// <summary>Without a stair below to start from, the winning jump goes straight up.</summary>
    public bool HasStairBelow { get; set; } = true;

    public Task WinJumpAsync(CancellationToken token) => Play(Successful, ReportEnd, token);

    /// <summary>
    /// Unlike the other two jumps, this one does not raise OnEndJumpJourney; only onComplete tells
    /// of its end.
    /// </summary>
    public Task LosingJumpAsync(GameMode gameMode, CancellationToken token, Action? onComplete = null) =>
        Play(gameMode == GameMode.Shape ? ShapeFailFly : Fail, onComplete, token);

    public Task LosingJumpAsyncWithoutIcon(GameMode gameMode, CancellationToken token) =>
        Play(gameMode == GameMode.Shape ? ShapeFailFlyNoIcon : FailWithoutIcon, ReportEnd, token);

    public void Idle() => _characterAnimator.SetTrigger(Jump);

    /// <summary>
    /// Rises from 0 at start to 1 halfway and returns to 0 at end.
    /// </summary>
    private static float Swell(float start, float end, float t) =>
        MathF.Sin(MathF.PI * Ease.Linear.Between(start, end, t));

    private async Task Play(string trigger, Action? onComplete, CancellationToken token)
    {
        _characterAnimator.SetTrigger(trigger);
        OnStartJumpJourney?.Invoke();
        await _characterAnimator.WaitForEnd(token: token);
        onComplete?.Invoke();
    }

    private void ReportEnd() => OnEndJumpJourney?.Invoke();

    private void Sparkle() =>
        this.Burst(Bursts.Stars with { Burst = 20, Direction = (180, 360), Speed = (520, 980) }).SendToBack();

    private void PoseSuccess(float t)
    {
        // Step points up and right, so its negative is the stair below, at (-244, 134).
        var takeOff = HasStairBelow ? -StaircasePanelView.Step : Vector2.Zero;
        _character.PoseJump(takeOff, Vector2.Zero, Ease.Linear.Between(LeadIn, 1, t));
        Glow.Alpha = Ease.OutQuad.Between(Landing, Landing + 0.15f, t);
    }

    /// <summary>It reaches only the corner of the next stair, teeters there and rolls back.</summary>
    private void PoseFailure(float t, bool showsIcon)
    {
        const float TakeOff = 0.22f, Perch = 0.42f, Slip = 0.64f, Fallen = 0.76f;
        var corner = StaircasePanelView.Step - new Vector2((StaircaseView.Width / 2) + 10, 12);
        var (rise, fall) = (Ease.Linear.Between(TakeOff, Perch, t), Ease.Linear.Between(Slip, Fallen, t));

        // Halfway up, at t = 0.32, rise is 0.5, so Y is half the corner's -146 less the full 120
        // of the arc, or -193. Later, fall takes both axes back to 0.
        _character.Position = new Vector2(
            corner.X * (Ease.InSine.At(rise) - Ease.OutSine.At(fall)),
            (corner.Y * (rise - Ease.InQuad.At(fall))) - (120 * Swell(TakeOff, Perch, t)));
        // The two full swings on the perch end level, so the roll of the slip starts without a
        // jerk.
        _character.Rotation = (14 * MathF.Sin(2 * MathF.Tau * Ease.Linear.Between(Perch, Slip, t)))
            - (34 * Swell(Slip, Fallen + 0.04f, t));
        // A crouch before take-off, a harder squash on landing, and a slight slump that stays to
        // the end.
        _character.Squash = (0.22f * Swell(LeadIn, TakeOff + 0.02f, t)) + (0.34f * Swell(Fallen, 0.88f, t))
            + (0.07f * Ease.InOutSine.Between(0.86f, 1, t));
        _character.Shadow.Alpha = t is > TakeOff and < Fallen ? 0 : 1;
        _character.Mood = t < Perch ? Mood.Calm : t < Fallen ? Mood.Surprised : Mood.Sad;
        _character.Gaze = t < Perch ? Vector2.Normalize(corner) : null;
        _failIcon.Scale = new(showsIcon ? Ease.OutBack.Between(0.82f, 1, t) : 0);
    }
}
