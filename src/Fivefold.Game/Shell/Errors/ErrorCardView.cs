using Fivefold.Engine.Rendering;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Shell.Errors;

/// <summary>The frame of both error popups: the character is worried, and the badge red.</summary>
public abstract class ErrorCardView(string title, Sprite icon, string message, PillButton button)
    : NoticeCardView(title, Mood.Sad, Badge(RedFace, icon), message, button, canClose: false)
{
    private static readonly Sprite RedFace = Surfaces.ButtonFace(Tone.Red);
}
