using Fivefold.Engine.Rendering;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Startup.Updates;

/// <summary>The frame of both update popups: a green arrow badge and the update button.</summary>
public abstract class UpdateCardView : NoticeCardView
{
    private static readonly Sprite GreenFace = Surfaces.ButtonFace(Tone.Green);

    protected UpdateCardView(string title, Mood mood, string description, bool canClose)
        : base(
            title,
            mood,
            Badge(GreenFace, Icons.ArrowUp),
            description,
            new PillButton("Update", Tone.Green, 620, 144),
            canClose) => Button.Clicked += () => OnUpdate?.Invoke();

    /// <summary>The update button was clicked.</summary>
    public new event Action? OnUpdate;
}

/// <summary>Says that this version cannot be played any more.</summary>
public sealed class ForceUpdatePopupView() : UpdateCardView(
    "Update required",
    Mood.Sad,
    "This version is no longer supported. Update the game to keep playing.",
    canClose: false)
{
    public const string TemplateKey = "Splash/UpdateRequiredPopup";
}

/// <summary>Says that there is a newer version.</summary>
public sealed class UpdateAppPopupView : UpdateCardView
{
    public const string TemplateKey = "Splash/TryNewUpdatePopup";

    public UpdateAppPopupView()
        : base(
            "Update available",
            Mood.Happy,
            "A new version is ready. Update to get the latest improvements.",
            canClose: true) => CloseBtn!.Clicked += () => OnClose?.Invoke();

    public event Action? OnClose;
}
