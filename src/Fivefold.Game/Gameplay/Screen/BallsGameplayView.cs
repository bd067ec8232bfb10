/*
 * Assembles the node tree of the gameplay screen and passes the settings click and its own
 * destruction on as events. The goals sit in a holder that the opening panel moves about but does
 * not own as a child. A routine started in OnStart waits until the panel's animation has run
 * through and then settles the goals in their ordinary drawing order.
 */
using Fivefold.Engine;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Gameplay.Board;
using Fivefold.Game.Gameplay.Goals;
using Fivefold.Game.Gameplay.Scoring;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Screen;

/// <summary>The gameplay screen: goals, board and charger under the sky.</summary>
public sealed class BallsGameplayView : Node
{
    public const string TemplateKey = "Popups/BallsGameplayMainPanel";

    private readonly TopPanel _topPanel;

    private BallsGameplayView()
    {
        Anchors = Anchors.Fill;
        // A sibling of the top panel and not its child, so hiding that panel does not hide the
        // goals.
        var goalsHolder = new Node().With(GoalsPanelView);
        _topPanel = new TopPanel(goalsHolder);
        // Flights draw at 110 and cheers at 130, so a cheer covers the balls that fly beneath it.
        BoardView.LastSiblingHolder.SortingOrder = GameplayLayout.FlightOrder;
        ComboAndScorePanelView.SortingOrder = GameplayLayout.CheerOrder;
        this.With(
            new Sky(),
            _topPanel,
            goalsHolder,
            SettingsBtn.AtPlace(GameplayLayout.SettingsButton),
            BoardBackgroundView.AtPlace(GameplayLayout.Board),
            BoardView.AtPlace(GameplayLayout.Board),
            BoardView.ChargerBooster.AtPlace(GameplayLayout.ChargerBooster),
            ComboAndScorePanelView.AtPlace(GameplayLayout.ComboPanel));
        SettingsBtn.Clicked += OpenSettings;
    }

    public event Action? OnOpenSettings;

    public event Action? OnViewDestroyed;

    public Button SettingsBtn { get; } = IconButton.Gear();

    public GameBoardView BoardView { get; } = new();

    public GameBoardBackgroundView BoardBackgroundView { get; } = new();

    public GoalsPanelView GoalsPanelView { get; } = new();

    public ComboAndScorePanelView ComboAndScorePanelView { get; } = new();

    /// <summary>The announcement of the goals. Hiding it skips that and leaves the goals at their place.</summary>
    public Node TopPanelCanvas => _topPanel;

    public static BallsGameplayView Build() => new();

    protected override void OnStart() => this.StartRoutine(async token =>
    {
        await GameEngine.Current.Frames.WaitUntil(() => _topPanel.Animator.NormalizedTime >= 1, token);
        // Finish only sets end values, so it changes nothing if hiding the panel has already
        // called it.
        _topPanel.Finish();
    });

    protected override void OnDestroy()
    {
        SettingsBtn.Clicked -= OpenSettings;
        OnViewDestroyed?.Invoke();
    }

    private void OpenSettings() => OnOpenSettings?.Invoke();
}
