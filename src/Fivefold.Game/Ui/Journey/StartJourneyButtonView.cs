using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Text;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Ui.Journey;

/// <summary>The icon that the start button shows for a game mode.</summary>
public sealed record JourneyGameModeInfo(GameMode GameMode, Sprite Icon);

/// <summary>The big green button that starts a level.</summary>
public sealed class StartJourneyButtonView : Node
{
    private const float IconSide = 62;
    private const float IconGap = 20;

    private static readonly JourneyGameModeInfo[] JourneyGameModeInfos =
    [
        new(GameMode.None, Icons.Play),
        new(GameMode.Classic, Icons.Play),
        new(GameMode.Challenge, Icons.Bolt),
        new(GameMode.Gem, ParticleArt.Sparkle),
        new(GameMode.Shape, ParticleArt.Star),
    ];

    private readonly PillButton _startBtn = new("", Tone.Green) { GreysOut = false };
    private readonly Label _startJourneyText;

    public StartJourneyButtonView()
    {
        Size = _startBtn.Size;
        _startJourneyText = new Label("", LevelJourneyText.Style, LevelJourneyText.Size.X, Size.Y) { Active = false };
        Add(_startBtn).Face.With(_startJourneyText, PlayImage);
        _startBtn.Clicked += () => OnClickStart?.Invoke();
    }

    public event Action? OnClickStart;

    /// <summary>The icon after the caption. It starts hidden.</summary>
    public Image PlayImage { get; } = new(Icons.Play, IconSide) { Active = false };

    public string Text => LevelJourneyText.Text;

    private Label LevelJourneyText => _startBtn.Label;

    public void SetLocalization(string? journeyText) => _startJourneyText.Text = LevelJourneyText.Text = journeyText;

    /// <summary>Chooses the label: one for level 0, the start of the journey, and one for the rest.</summary>
    public void SetLevelJourney(int level)
    {
        _startJourneyText.Active = level == 0;
        LevelJourneyText.Active = level != 0;
    }

    public void SetGameModeIcon(GameMode gameMode) => PlayImage.Sprite =
        Array.Find(JourneyGameModeInfos, info => info.GameMode == gameMode)?.Icon ?? PlayImage.Sprite;

    public void SetInteractable(bool isInteractable) => _startBtn.Interactable = isInteractable;

    protected override void OnLayout()
    {
        // Caption and icon are centred together.
        LevelJourneyText.At(PlayImage.Active ? -(IconSide + IconGap) / 2 : 0, -1);
        PlayImage.At((LevelJourneyText.MeasuredSize.X + IconGap) / 2, 0);
    }

    protected override void OnDestroy() => _startBtn.RemoveAllListeners();
}
