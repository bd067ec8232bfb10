using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;

namespace Fivefold.Game.Ui.Widgets;

/// <summary>
/// A button whose face stands on a darker edge: it swells under the pointer, sinks when pressed and turns grey when
/// it cannot be pressed. Only its inner nodes move, so its own scale and alpha are free to animate.
/// </summary>
public abstract class RaisedButton : Button
{
    private readonly float _depth;
    private readonly Node _body;
    private readonly Image _edge;
    private ButtonSkin _skin;

    protected RaisedButton(Tone tone, float width, float height, float depth)
    {
        Size = new Vector2(width, height);
        (_depth, _skin) = (depth, ButtonSkin.Of(tone));
        _edge = new Image(_skin.Edge, width, height).At(0, depth);
        Face = new Image(_skin.Face, width, height);
        _body = Add(new Node().With(_edge, Face));
    }

    public Tone Tone
    {
        get => _skin.Tone;
        set
        {
            _skin = ButtonSkin.Of(value);
            Recolor();
        }
    }

    /// <summary>Whether it turns grey while it is not interactable.</summary>
    public bool GreysOut
    {
        get;
        set
        {
            field = value;
            Recolor();
        }
    } = true;

    /// <summary>What is added here sinks with the press.</summary>
    public Image Face { get; }

    protected virtual void OnToneShown(Tone tone)
    {
    }

    protected override void OnStateChanged(ButtonState state)
    {
        Recolor();
        var isPressed = state == ButtonState.Pressed;
        _body.KillTweens();
        Face.KillTweens();
        _body.ScaleTo(isPressed ? 0.98f : state == ButtonState.Hovered ? 1.04f : 1, isPressed ? 0.06f : 0.18f)
            .Eased(Ease.OutBack);
        Face.MoveTo(new Vector2(0, isPressed ? _depth * 0.75f : 0), 0.06f);
    }

    private void Recolor()
    {
        var skin = GreysOut && !Interactable ? ButtonSkin.Of(Tone.Grey) : _skin;
        (_edge.Sprite, Face.Sprite) = (skin.Edge, skin.Face);
        OnToneShown(skin.Tone);
    }
}
