using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Lobby.Curtains;

/// <summary>A stage curtain that bears the game's name. It only slides, so each frame is a few plain blits.</summary>
public sealed class VelvetCurtainView : LevelLoadingPopupView
{
    public const string TemplateKey = "Popups/LevelLoadingPopup";

    private const float LogoScale = 0.8f;

    private readonly Image _cloth = new(CurtainArt.Cloth) { Anchors = Anchors.Window };
    private readonly TitleLogo _logo = new();

    public VelvetCurtainView()
        : base(showSeconds: 0.42f, closeSeconds: 0.42f)
    {
        var hem = new Image(CurtainArt.Hem, 0, CurtainArt.HemHeight)
        {
            Anchors = new Anchors(new Vector2(0, 1), Vector2.One),
            Pivot = new Vector2(0.5f, 0),
        };
        Add(_cloth.With(hem, _logo.At(0, -40)));
    }

    protected override void OnLayout()
    {
        // Scaling the view enlarges the logo alone: the cloth fits the window already, and more would be wasted pixels.
        _cloth.Scale = Vector2.One / Scale;
        _logo.Scale = Scale * LogoScale;
        var travel = _cloth.ActualSize.Y + CurtainArt.HemHeight;
        _cloth.Position = new Vector2(0, (Coverage - 1) * travel / Scale.Y);
    }
}
