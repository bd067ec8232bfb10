/*
 * Switches the charger between its bar and its blast button, which both stay in the tree.
 * ChargerBoosterView triggers one of three animator states, and each drives Pose, which blends
 * both faces by one shared value. The glows beat apart from this, in the frame update.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Engine.Animation;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Charger;

/// <summary>
/// The charger's two faces: the bar with its activate button, and the blast button that replaces them.
/// </summary>
internal sealed class ChargerPanel : Node
{
    public const string ProgressBarState = "ProgressBar";
    public const string ButtonState = "Button";
    /// <summary>
    /// Closing the selector with the charge kept triggers this right after ProgressBar, to bring
    /// the ready look back.
    /// </summary>
    public const string FullState = "Full";

    private static readonly Vector2 ActivatePosition = new(360, 0);
    private static readonly Vector2 BlastPosition = new(0, 4);

    private readonly Node _barFace = new();
    private readonly Node _blastFace = new() { Position = BlastPosition };
    private readonly Image _readyGlow = new Image(ChargerArt.ButtonGlow, 164).At(ActivatePosition.X, 4);
    private readonly Image _buttonTutorialHighlight =
        new Image(ChargerArt.ButtonGlow, 512, 184) { Active = false }.At(0, 6);
    /// <summary>
    /// 0 is the bar, 1 the blast button.
    /// </summary>
    private float _blastShown;
    private float _blastShownBefore;

    public ChargerPanel()
    {
        ActivateButton.Position = ActivatePosition;
        // Pose shows readiness through tone and icon, so the button's own greying stays off while
        // it cannot be pressed.
        ActivateButton.GreysOut = false;
        BlastButton.Label.Add(new Translation("gameplay/blast_button"));
        this.With(
            _barFace.With(Bar, _readyGlow, ActivateButton),
            _blastFace.With(_buttonTutorialHighlight, BlastButton));
        Animator = new Animator(this)
            .Add(ProgressBarState, 0.3f, t => Pose(0, t, isReady: false))
            .Add(ButtonState, 0.3f, t => Pose(1, t, isReady: true))
            .Add(FullState, 0.3f, t => Pose(0, t, isReady: true));
    }

    public Animator Animator { get; }

    public ProgressBar Bar { get; } = new ProgressBar(634, 72).At(15, 0);

    public IconButton ActivateButton { get; } = IconButton.Bolt();

    public PillButton BlastButton { get; } = new("Blast", Tone.Gold, 480, 140);

    public Node BlastHighlight => _buttonTutorialHighlight;

    protected override void OnUpdate(float deltaTime)
    {
        // The sine keeps the alpha between 0.4 and 1, with one beat per 2π/5, about 1.26, of frame
        // time.
        var beat = (float)Math.Sin(GameEngine.Current.Frames.Time * 5);
        _readyGlow.Alpha = _buttonTutorialHighlight.Alpha = 0.7f + (0.3f * beat);
    }

    /// <summary>
    /// Needs a first call with t at 0, which stores the start. Cut off at 0.4 on the way to the
    /// blast button, a change back passes 0.2 at t = 0.5. Presses and the ready look follow the
    /// target from the first call on, not the blend.
    /// </summary>
    private void Pose(float blastShown, float t, bool isReady)
    {
        // Starting from what shows lets a quick second click turn the change around.
        _blastShownBefore = t == 0 ? _blastShown : _blastShownBefore;
        _blastShown = float.Lerp(_blastShownBefore, blastShown, t);
        _barFace.Alpha = 1 - Ease.Linear.Between(0, 0.5f, _blastShown);
        _blastFace.Scaled(Ease.OutBack.Between(0.3f, 1, _blastShown));
        (_barFace.IgnoresPointer, _blastFace.IgnoresPointer) = (blastShown == 1, blastShown == 0);
        _readyGlow.Active = isReady;
        ActivateButton.Tone = isReady ? Tone.Gold : Tone.Lilac;
        ActivateButton.Icon.Alpha = isReady ? 1 : 0.6f;
    }
}
