using System.Numerics;
using Fivefold.Engine;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Lobby.TabBar;

/// <summary>The strip of tabs at the foot of the classic menu. It stays above the screens that its tabs open.</summary>
public sealed class LobbyBottomPanelView : Node
{
    /// <summary>As much as is free under the journey's start button.</summary>
    public const float Height = 92;

    /// <summary>Between the normal popup layer and the top one.</summary>
    private const int AboveScreens = 150;

    private readonly Box _strip = new(Theme.Night) { BlocksPointer = true, Pivot = new Vector2(0.5f, 0) };
    private readonly ButtonBottomPanelView _classic = new("Classic", Icons.Home);
    private readonly ButtonBottomPanelView _challenge = new("Challenge", Icons.Bolt);
    private readonly ButtonBottomPanelView _rewards = new("Rewards", ParticleArt.Star);
    private readonly ButtonBottomPanelView _journeyBtnView = new("Journey", Icons.Play);

    public LobbyBottomPanelView()
    {
        (Anchors, SortingOrder) = (Anchors.Bottom, AboveScreens);
        var tabs = new RowLayout { Spacing = 8 }.With(_classic, _challenge, _rewards, _journeyBtnView);
        this.At(0, -Height / 2).With(_strip.At(0, -Height / 2), tabs);
        _classic.OnClick += MainPanelClick;
        _challenge.OnClick += OpenChallengePopup;
        _rewards.OnClick += RewardPanel;
        _journeyBtnView.OnClick += JourneyPanel;
    }

    public event Action? OnClickClassicPopup;

    public event Action? OnClickChallengePopup;

    public event Action? OnClickRewardsPopup;

    public event Action? OnClickJourneyPopup;

    /// <summary>Raised when the bar is destroyed.</summary>
    public event Action? OnClose;

    public void SetStatePanel(bool isShown) => (Alpha, IgnoresPointer) = (isShown ? 1 : 0, !isShown);

    /// <summary>Lets the journey tab be pressed again.</summary>
    public void SetInteractableButtons() => _journeyBtnView.SetState(true);

    public void ActiveJourney() => Select(_journeyBtnView);

    public void ActiveMainPanel() => Select(_classic);

    public void ActiveCalendar() => Select(_challenge);

    /// <summary>Puts the journey tab first or second.</summary>
    public void Initialization(bool isJourneyFirst) => _journeyBtnView.SiblingIndex = isJourneyFirst ? 0 : 1;

    public Vector2 GetRewardButtonPosition() => Vector2.Zero;

    /// <summary>Only the journey tab is translated.</summary>
    public void SetLocalization(
        string? main, string? challenges, string? reward, string? journey, string? journeyHint, string? classicHint) =>
        _journeyBtnView.SetLocalization(journey);

    public void JourneyPanel() => Open(OnClickJourneyPopup, _journeyBtnView);

    public void RewardPanel() => Open(OnClickRewardsPopup, _rewards);

    public void MainPanelClick() => Open(OnClickClassicPopup, _classic);

    public void OpenChallengePopup() => Open(OnClickChallengePopup, _challenge);

    // The strip reaches the sides and the bottom of a window of any shape.
    protected override void OnLayout() => _strip.Size = GameEngine.Current.Stage.WindowSize;

    protected override void OnDestroy() => OnClose?.Invoke();

    private void Open(Action? clicked, ButtonBottomPanelView tab)
    {
        clicked?.Invoke();
        Select(tab);
    }

    private void Select(ButtonBottomPanelView selected)
    {
        foreach (var tab in this.FindAll<ButtonBottomPanelView>())
        {
            tab.SetState(tab != selected);
        }
    }
}
