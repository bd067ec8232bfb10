using System.Numerics;
using Fivefold.Engine;
using Fivefold.Engine.Animation;
using Fivefold.Engine.Input;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Resources;
using Fivefold.Engine.Text;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Contracts.Localization;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Gameplay.Board;
using Fivefold.Game.Gameplay.Goals;
using Fivefold.Game.Gameplay.Screen;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Tutorials.Overlay;

/// <summary>Dims the gameplay screen and lifts its live panels above the shade.</summary>
public abstract class TutorialOverlayView : Node, IPressHandler
{
    public const int HighlightOrder = GameplayLayout.FlightOrder - 5;
    public const int HandOrder = GameplayLayout.CheerOrder + 10;

    private readonly Dimmer _shade = new() { Color = Theme.Dim.Faded(0.62f) };
    private readonly Node _goalsPanelHolder = new();
    private readonly Node _gridBackgroundHolder = new Node().AtPlace(GameplayLayout.Board);
    private readonly Node _settingsButtonHolder = new Node().AtPlace(GameplayLayout.SettingsButton);
    private readonly List<(Node View, Node? PreviousParent)> _lifted = [];
    private readonly TopPanel _topPanel;
    private GoalsPanelView? _goalsPanel;

    [Inject]
    private readonly IL12 _texts = null!;

    protected TutorialOverlayView()
    {
        Anchors = Anchors.Fill;
        _topPanel = new TopPanel(_goalsPanelHolder);
        Panels.With(_gridBackgroundHolder, PlayGridHolder, Caption, _topPanel, _goalsPanelHolder);
        this.With(_shade, Panels, PointerClickDetector, _settingsButtonHolder);
    }

    /// <summary>A press that no button or cell has taken.</summary>
    public event Action? OnPointerDownEvent;

    public ITemplate<TutorHand> TutorHandTemplate => new Template<TutorHand>(CreateOwned<TutorHand>);

    public ITemplate<TileSelector> TutorTileSelectorTemplate => new Template<TileSelector>(CreateOwned<TileSelector>);

    public Animator TopPanelAnimator => _topPanel.Animator;

    /// <summary>While active it takes every press, even on the board, but not on the settings button.</summary>
    public Node PointerClickDetector { get; } =
        new() { Anchors = Anchors.Window, BlocksPointer = true, Active = false };

    /// <summary>Whether the tutorial leads the player. The shade lifts while they play on their own.</summary>
    public bool IsGuiding
    {
        get;
        set
        {
            field = _shade.BlocksPointer = value;
            _shade.KillTweens();
            _shade.FadeTo(value ? 1 : 0, 0.5f);
        }
    } = true;

    protected Node Panels { get; } = new() { Anchors = Anchors.Fill };

    protected Node PlayGridHolder { get; } = new Node().AtPlace(GameplayLayout.Board);

    /// <summary>Tells what to do next, under the board.</summary>
    protected Label Caption { get; } = new Label("", TextStyles.OnSky.Sized(58), 960, 90).AtCanvas(540, 1640);

    public void SetViewEntity(
        GameBoardView board, GameBoardBackgroundView background, GoalsPanelView goalsPanel, Button settingsButton)
    {
        _goalsPanel = goalsPanel;
        _lifted.AddRange((background, background.Parent), (board, board.Parent), (goalsPanel, goalsPanel.Parent));
        SetParent(background, _gridBackgroundHolder);
        SetParent(board, PlayGridHolder);
        SetParent(goalsPanel, _goalsPanelHolder);
        SetParent(settingsButton, _settingsButtonHolder);
    }

    /// <summary>Says what to do next, or with null stops saying it.</summary>
    public virtual void ShowPrompt(Phrase? prompt)
    {
        Caption.Text = TextOf(prompt);
        Caption.KillTweens();
        Caption.Scaled(0.85f).ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }

    public void SendTopPanelToBack() => _topPanel.SendToBack();

    public void HideGoalsPanel() => _goalsPanel?.Active = false;

    /// <summary>Hands the board and the goals back to the gameplay screen.</summary>
    public void ClosePopup() => _lifted.ForEach(lifted => SetParent(lifted.View, lifted.PreviousParent));

    void IPressHandler.OnPress(PointerEvent pointer) => OnPointerDownEvent?.Invoke();

    protected static void SetParent(Node view, Node? parent)
    {
        view.SetParent(parent, keepWorld: false);
        view.Position = Vector2.Zero;
    }

    protected string TextOf(Phrase? phrase) => phrase?.In(_texts) ?? "";

    protected override void OnStart() => this.StartRoutine(TopPanelAnimation);

    // On the way to the lobby the overlay goes first, and the board must not vanish before the curtain is down.
    protected override void OnDestroy() => ClosePopup();

    /// <summary>Makes a node that ends with the overlay, wherever it is put meanwhile.</summary>
    private T CreateOwned<T>()
        where T : Node, new()
    {
        var node = new T();
        Destroyed += node.Destroy;
        return node;
    }

    private async Task TopPanelAnimation(CancellationToken token)
    {
        await GameEngine.Current.Frames.WaitUntil(() => TopPanelAnimator.NormalizedTime >= 1, token);
        _topPanel.Finish();
    }
}
