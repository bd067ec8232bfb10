/*
 * Shows the settings as a column of switch rows and buttons on a card whose height follows that
 * column. Each control is turned into an event, and setters bring in stored states, texts and
 * visibility, so the view saves nothing. Two flows need care: opening the languages makes the card
 * invisible until SetLanguage is called, and leaving a level raises the chosen action first and
 * the close second.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Text;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Lobby.Settings;

/// <summary>The settings card. It is as tall as the rows that it shows.</summary>
public sealed class SettingPopupView : CardPopupView
{
    public const string TemplateKey = "Popups/SettingsPopup";

    private const float CardWidth = 820;
    private const float RowWidth = 660;
    /// <summary>
    /// Height kept free above the rows for the title; BottomRoom is its smaller counterpart below
    /// them.
    /// </summary>
    private const float TitleRoom = 186;
    private const float BottomRoom = 62;

    private readonly Label _musicText = Caption("Music");
    private readonly Label _soundText = Caption("Sound");
    private readonly Label _hapticText = Caption("Haptics");
    private readonly SwitchToggle _musicBtn = new();
    private readonly SwitchToggle _soundBtn = new();
    private readonly SwitchToggle _hapticBtn = new();
    /// <summary>
    /// Kept in a field, unlike the other two switch rows, because SetViewStateMusic hides it as a
    /// whole.
    /// </summary>
    private readonly Node _musicPanel;
    private readonly PillButton _changeLanguageBtn = new("Language", Tone.Lilac, RowWidth, 116) { Active = false };
    private readonly PillButton _playTutorial = new("How to play", Tone.Lilac, RowWidth, 116) { Active = false };
    private readonly PillButton _supportBtn = new("Support", Tone.Lilac, RowWidth, 116);
    private readonly PillButton _lobbyButton = new("Lobby", Tone.Gold, 316, 132);
    private readonly PillButton _restartButton = new("Restart", Tone.Green, 316, 132);
    private readonly Image _languageImage = new(null, 76);
    private readonly Node _gameplayButtons = new Node().Sized(RowWidth, 160);
    private readonly RowLayout _rows = new() { IsVertical = true, Spacing = 38 };

    public SettingPopupView()
        : base("Settings", CardWidth, 1040, hasCloseButton: true)
    {
        _changeLanguageBtn.Face.Add(_languageImage.At(-268, 0));
        // The two buttons fill the row exactly: each is 316 wide, so they span -330 to -14 and 14
        // to 330, with 28 between them.
        _gameplayButtons.With(_lobbyButton.At(-172, 10), _restartButton.At(172, 10));
        _musicPanel = Row(_musicText, _musicBtn);
        // The empty node at the end sets the switches further apart from the buttons that follow.
        _rows.With(_musicPanel, Row(_soundText, _soundBtn), Row(_hapticText, _hapticBtn), new Node { Name = "Gap" });
        _rows.With(_changeLanguageBtn, _playTutorial, _supportBtn, _gameplayButtons);
        // The title needs more room than the bottom, so the column sits (186 - 62) / 2 = 62 below
        // the card's centre.
        Card.Add(_rows.At(0, (TitleRoom - BottomRoom) / 2));

        _soundBtn.ValueChanged += isOn => OnChangeStateSound?.Invoke(isOn);
        _hapticBtn.ValueChanged += isOn => OnChangeStateHaptic?.Invoke(isOn);
        _musicBtn.ValueChanged += isOn => OnChangeStateMusic?.Invoke(isOn);
        _changeLanguageBtn.Clicked += MakeWayForLanguages;
        _supportBtn.Clicked += () => OnSupportClicked?.Invoke();
        _playTutorial.Clicked += () => OnLaunchTutorial?.Invoke();
        // The close button exists because the base constructor was given hasCloseButton: true;
        // changing that argument would break this line.
        CloseBtn!.Clicked += () => OnClose?.Invoke();
        _lobbyButton.Clicked += () => Leave(OnBackToLobbyClicked);
        _restartButton.Clicked += () => Leave(OnRestartLevelClicked);
    }

    public event Action<bool>? OnChangeStateSound;

    public event Action<bool>? OnChangeStateHaptic;

    public event Action<bool>? OnChangeStateMusic;

    public event Action? OnChangeLanguage;

    public event Action? OnSupportClicked;

    public event Action? OnLaunchTutorial;

    public event Action? OnClose;

    public event Action? OnBackToLobbyClicked;

    public event Action? OnRestartLevelClicked;

    public void SetViewStateToggle(bool isHapticOn, bool isSoundOn, bool isMusicOn, Sprite? languageIcon)
    {
        // Set without notifying, since a stored value is not a choice of the player and must not
        // be saved and reported again.
        _hapticBtn.SetIsOnWithoutNotify(isHapticOn);
        _soundBtn.SetIsOnWithoutNotify(isSoundOn);
        _musicBtn.SetIsOnWithoutNotify(isMusicOn);
        _languageImage.Sprite = languageIcon;
        _languageImage.Active = languageIcon is not null;
    }

    /// <summary>Shows or hides the ways out of a running level.</summary>
    public void SetGameplayButtonsState(bool state) => _gameplayButtons.Active = state;

    /// <summary>Comes back after the language list, with the flag of the language that was chosen there.</summary>
    public void SetLanguage(Sprite? languageIcon)
    {
        (Alpha, Card.IgnoresPointer) = (1, false);
        _languageImage.Sprite = languageIcon;
    }

    /// <summary>
    /// Shows or hides the music row; the position of its switch is left alone.
    /// </summary>
    public void SetViewStateMusic(bool isOn) => _musicPanel.Active = isOn;

    public void SetLocalization(
        string? sound,
        string? haptic,
        string? language,
        string? lobby,
        string? howToPlay,
        string? music,
        string? support)
    {
        (_soundText.Text, _hapticText.Text, _musicText.Text) = (sound, haptic, music);
        (_changeLanguageBtn.Label.Text, _playTutorial.Label.Text) = (language, howToPlay);
        (_lobbyButton.Label.Text, _supportBtn.Label.Text) = (lobby ?? support, support);
    }

    protected override void OnLayout()
    {
        // The rows must be arranged first, because the card's height is taken from their resulting
        // size. For rows 700 high the card becomes 186 + 700 + 62 + 14 = 962, the extra 14 adding
        // 7 at each end.
        _rows.Arrange();
        Card.Sized(CardWidth, TitleRoom + _rows.Size.Y + BottomRoom + 14);
    }

    private static Label Caption(string text) =>
        new(text, TextStyles.Body.Sized(56), 460, 90) { Align = TextAlign.Left };

    /// <summary>
    /// A caption 460 wide centred at -100 starts at -330, which is the left edge of a row 660 wide.
    /// </summary>
    private static Node Row(Label caption, SwitchToggle toggle) =>
        new Node { Name = caption.Text }.Sized(RowWidth, 92).With(caption.At(-100, 0), toggle.At(245, 0));

    /// <summary>
    /// Hides the card without closing it, so its state survives the language list. Pointer input is
    /// switched off as well, because an invisible card could still take presses.
    /// </summary>
    private void MakeWayForLanguages()
    {
        (Alpha, Card.IgnoresPointer) = (0, true);
        OnChangeLanguage?.Invoke();
    }

    /// <summary>
    /// The action runs before the close, while the popup is still open. An asynchronous handler has
    /// then run only up to its first real wait, and the rest of it continues after the close was
    /// requested.
    /// </summary>
    private void Leave(Action? clicked)
    {
        clicked?.Invoke();
        OnClose?.Invoke();
    }
}
