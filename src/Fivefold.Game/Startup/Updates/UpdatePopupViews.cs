using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Text;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Startup.Updates;

/// <summary>The frame of both update popups: the character with an arrow badge, a description and the button.</summary>
public abstract class UpdateCardView : CardPopupView
{
    private static readonly Sprite Badge = Surfaces.ButtonFace(Tone.Green);

    protected UpdateCardView(string title, string description, Mood mood, bool hasCloseButton)
        : base(title, 860, 1020, hasCloseButton)
    {
        Description = new Label(description, TextStyles.Body, 700, 200) { Wraps = true };
        Card.With(
            new Character(240) { Mood = mood }.At(0, -176),
            new Image(Badge, 104).With(new Image(Icons.ArrowUp, 66)).At(122, -258),
            Description.At(0, 104),
            UpdateButton.At(0, 346));
        UpdateButton.Clicked += () => OnUpdate?.Invoke();
    }

    /// <summary>The update button was clicked.</summary>
    public new event Action? OnUpdate;

    public Label Description { get; }

    public PillButton UpdateButton { get; } = new("Update", Tone.Green, 620, 144);

    public void SetLocalization(string? title, string? description, string? buttonText) =>
        (Title.Text, Description.Text, UpdateButton.Label.Text) = (title, description, buttonText);

    protected override void OnDestroy()
    {
        // The card's picture lingers for a moment, and must not hold on to the presenter.
        UpdateButton.RemoveAllListeners();
        CloseButton?.RemoveAllListeners();
        base.OnDestroy();
    }
}

/// <summary>Says that this version cannot be played any more.</summary>
public sealed class ForceUpdatePopupView() : UpdateCardView(
    "Update required",
    "This version is no longer supported. Update the game to keep playing.",
    Mood.Sad,
    hasCloseButton: false)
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
            "A new version is ready. Update to get the latest improvements.",
            Mood.Happy,
            hasCloseButton: true) => CloseButton!.Clicked += () => OnClose?.Invoke();

    public event Action? OnClose;
}
