using System.Numerics;
using Fivefold.Engine;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Ui.Widgets;

/// <summary>The face that the character makes.</summary>
public enum Mood
{
    Calm,
    Happy,
    Sad,
    Surprised,
}

/// <summary>The orange ball with a face. It blinks and glances by itself; its node is the caller's to move.</summary>
public class Character : Node
{
    private const float BlinkSeconds = 0.13f;
    private const float SyllablesPerSecond = 9;

    private readonly Random _random = GameEngine.Current.CosmeticRandom;
    private readonly Node _face;
    private readonly Image _eyes;
    private readonly Image _pupils;
    private readonly Image _brows;
    private readonly Image _mouth;
    private Vector2 _glance;
    private Vector2 _gaze;
    private float _untilBlink = 2;
    private float _talked;

    public Character(float diameter = 164)
    {
        Size = new Vector2(diameter);
        _eyes = new Image(CharacterArt.OpenEyes, diameter);
        _pupils = new Image(CharacterArt.Pupils, diameter);
        _brows = new Image(CharacterArt.WorriedBrows, diameter) { Alpha = 0 };
        _mouth = new Image(CharacterArt.Smile, diameter);
        _face = new Node().With(_eyes, _pupils, _brows, _mouth);
        Shadow = Add(new Image(Props.GroundShadow, diameter, diameter * 0.26f).At(0, diameter * 0.47f));
        Body = Add(new Image(CharacterArt.Body, diameter) { Pivot = new(0.5f, 1) }.At(0, diameter / 2).With(_face));
    }

    /// <summary>The ball with its face, pivoted at the point that it stands on.</summary>
    public Node Body { get; }

    /// <summary>Its shadow on the ground, to hide or fade while it flies.</summary>
    public Node Shadow { get; }

    public Mood Mood { get; set; }

    public bool IsTalking { get; set; }

    /// <summary>Where it looks, each axis from -1 to 1; null lets it glance about.</summary>
    public Vector2? Gaze { get; set; }

    /// <summary>Flattens it on the spot, or when negative stretches it. 0 is round; 0.25 is a hard landing.</summary>
    public float Squash
    {
        get => 1 - Body.Scale.Y;
        set => Body.Scale = new Vector2(1 + (value * 0.8f), 1 - value);
    }

    /// <summary>Turns its eyes to a point of the canvas.</summary>
    public void LookAt(Vector2 point) =>
        Gaze = (point - WorldPosition) / Math.Max(Size.X, Vector2.Distance(point, WorldPosition));

    /// <summary>Squashes and springs back.</summary>
    public Tween Bounce(float amount = 0.22f, float seconds = 0.6f)
    {
        Body.KillTweens();
        return Tween.Sequence(Body)
            .Then(Tween.Value(Body, Squash, amount, seconds * 0.15f, squash => Squash = squash))
            .Then(Tween.Value(Body, amount, 0, seconds * 0.85f, squash => Squash = squash).Eased(Ease.OutElastic));
    }

    protected override void OnUpdate(float deltaTime)
    {
        _untilBlink -= deltaTime;
        if (_untilBlink < -BlinkSeconds)
        {
            _untilBlink = float.Lerp(1.8f, 4.5f, _random.NextSingle());
            _glance = _random.Next(3) == 0 ? new Vector2(_random.Next(2) == 0 ? -0.8f : 0.8f, -0.2f) : Vector2.Zero;
        }

        _talked = IsTalking ? _talked + deltaTime : 0;
        TurnEyes(deltaTime);
        ShowExpression();
    }

    private void TurnEyes(float deltaTime)
    {
        // A steady speed arrives, where easing would creep on and redraw for ever.
        var target = Gaze ?? (Mood == Mood.Sad ? new Vector2(0, 0.7f) : _glance);
        var (distance, step) = (Vector2.Distance(_gaze, target), deltaTime * 8);
        _gaze = distance <= step ? target : Vector2.Lerp(_gaze, target, step / distance);
        _face.Position = _gaze * Size * 0.035f;
        _pupils.Position = _gaze * Size * 0.03f;
    }

    private void ShowExpression()
    {
        _eyes.Sprite = Mood == Mood.Happy ? CharacterArt.LaughingEyes
            : _untilBlink < 0 ? CharacterArt.ShutEyes
            : CharacterArt.OpenEyes;
        _pupils.Alpha = _eyes.Sprite == CharacterArt.OpenEyes ? 1 : 0;
        _brows.Alpha = Mood == Mood.Sad ? 1 : 0;
        _mouth.Sprite = (Mood, Syllable: (int)(_talked * SyllablesPerSecond) % 5) switch
        {
            (_, 1) or (Mood.Surprised, _) => CharacterArt.RoundMouth,
            (Mood.Sad, _) => CharacterArt.Frown,
            (_, 3) or (Mood.Happy, _) => CharacterArt.Grin,
            _ => CharacterArt.Smile,
        };
    }
}
