using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Text;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Tutorials.Overlay;

/// <summary>The character beside its speech bubble: a sentence and, under it, what to do next.</summary>
public sealed class TalkingCharacter : Node
{
    /// <summary>The canvas height at which it stands: below the board.</summary>
    public const float Baseline = 1690;

    private const float BubbleWidth = 760;
    private const float BubbleHeight = 256;
    private const float LettersPerSecond = 28;

    private static readonly TextStyle Speech = TextStyles.Strong.Sized(50) with { LineHeight = 1.15f };
    private static readonly TextStyle Praise = TextStyles.Title with { Color = Theme.Go };

    private static readonly Sprite Tail = Painting.Figure(
        canvas => canvas.Shape("M50-44L-38 8L50 44Z", Brush.Rounded(Theme.Cream, 6)));

    private readonly Character _character = new(196);
    private readonly Label _sentence = new("", Speech, 690, 136) { Wraps = true };
    private readonly Label _prompt = new("", TextStyles.Hint, 690, 60);
    private readonly Card _bubble = new(BubbleWidth, BubbleHeight) { Pivot = new Vector2(0, 0.5f) };
    private float _secondsToTalk;

    public TalkingCharacter()
    {
        IgnoresPointer = true;
        _bubble.With(new Image(Tail, 48) { Anchors = Anchors.Left }.At(-16, 14), _sentence, _prompt.At(0, 76));
        this.AtCanvas(540, Baseline).With(_character.At(-404, 14), _bubble.At(-250, 0));
    }

    public string Sentence
    {
        get => _sentence.Text;
        set
        {
            _sentence.Text = value;
            _secondsToTalk = value.Length / LettersPerSecond;
        }
    }

    /// <summary>The quiet line under the sentence. Without one the sentence has the bubble to itself.</summary>
    public string Prompt
    {
        get => _prompt.Text;
        set
        {
            _prompt.Text = value;
            _sentence.At(0, value.Length == 0 ? 0 : -34);
        }
    }

    /// <summary>Pops up a new bubble. A character that was away hops in first.</summary>
    public void Say(string sentence, string prompt = "", Mood mood = Mood.Calm)
    {
        (Sentence, Prompt, _character.Mood) = (sentence, prompt, mood);
        _sentence.Style = mood == Mood.Happy ? Praise : Speech;
        this.KillTweens();
        _bubble.KillTweens();
        _bubble.Scaled(Active ? 0.9f : 0.75f).ScaleTo(1, 0.32f).Eased(Ease.OutBack);
        _character.Bounce(mood == Mood.Happy ? 0.3f : 0.14f);
        if (mood == Mood.Happy)
        {
            this.Burst(Bursts.Stars, _character.Position).SendToBack();
        }

        if (!Active)
        {
            (Active, Alpha) = (true, 0);
            _character.Scaled(0.4f).ScaleTo(1, 0.36f).Eased(Ease.OutBack);
        }

        this.FadeTo(1, 0.15f);
    }

    /// <summary>Turns the character's eyes to a point of the canvas.</summary>
    public void LookAt(Vector2 point) => _character.LookAt(point);

    /// <summary>Fades out, and then deactivates.</summary>
    public void Leave()
    {
        this.KillTweens();
        this.FadeTo(0, 0.15f).OnComplete(() => Active = false);
    }

    protected override void OnUpdate(float deltaTime)
    {
        _secondsToTalk -= deltaTime;
        _character.IsTalking = _secondsToTalk > 0 && _character.Mood != Mood.Happy;
    }
}
