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
    private const float TitleRoom = 186;
    private const float BottomRoom = 62;

    private readonly SwitchRow _music = new("Music");
    private readonly SwitchRow _sound = new("Sound");
    private readonly SwitchRow _haptic = new("Haptics");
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
        _gameplayButtons.With(_lobbyButton.At(-172, 10), _restartButton.At(172, 10));
        _rows.With(_music, _sound, _haptic, new Node { Name = "Gap" });
        _rows.With(_changeLanguageBtn, _playTutorial, _supportBtn, _gameplayButtons);
        Card.Add(_rows.At(0, (TitleRoom - BottomRoom) / 2));

        _sound.Toggle.ValueChanged += isOn => OnChangeStateSound?.Invoke(isOn);
        _haptic.Toggle.ValueChanged += isOn => OnChangeStateHaptic?.Invoke(isOn);
        _music.Toggle.ValueChanged += isOn => OnChangeStateMusic?.Invoke(isOn);
        _changeLanguageBtn.Clicked += MakeWayForLanguages;
        _supportBtn.Clicked += () => OnSupportClicked?.Invoke();
        _playTutorial.Clicked += () => OnLaunchTutorial?.Invoke();
        CloseButton!.Clicked += () => OnClose?.Invoke();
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
        _haptic.Toggle.SetIsOnWithoutNotify(isHapticOn);
        _sound.Toggle.SetIsOnWithoutNotify(isSoundOn);
        _music.Toggle.SetIsOnWithoutNotify(isMusicOn);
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

    public void SetViewStateMusic(bool isOn) => _music.Active = isOn;

    public void SetLocalization(
        string? sound,
        string? haptic,
        string? language,
        string? lobby,
        string? howToPlay,
        string? music,
        string? support)
    {
        (_sound.Caption.Text, _haptic.Caption.Text, _music.Caption.Text) = (sound, haptic, music);
        (_changeLanguageBtn.Label.Text, _playTutorial.Label.Text) = (language, howToPlay);
        (_lobbyButton.Label.Text, _supportBtn.Label.Text) = (lobby ?? support, support);
    }

    protected override void OnLayout()
    {
        _rows.Arrange();
        Card.Sized(CardWidth, TitleRoom + _rows.Size.Y + BottomRoom + 14);
    }

    private void MakeWayForLanguages()
    {
        (Alpha, Card.IgnoresPointer) = (0, true);
        OnChangeLanguage?.Invoke();
    }

    private void Leave(Action? clicked)
    {
        clicked?.Invoke();
        OnClose?.Invoke();
    }

    private sealed class SwitchRow : Node
    {
        public SwitchRow(string caption)
        {
            Name = caption;
            Caption = new Label(caption, TextStyles.Body.Sized(56), 460, 90) { Align = TextAlign.Left };
            this.Sized(RowWidth, 92).With(Caption.At(-100, 0), Toggle.At(245, 0));
        }

        public Label Caption { get; }

        public SwitchToggle Toggle { get; } = new();
    }
}
