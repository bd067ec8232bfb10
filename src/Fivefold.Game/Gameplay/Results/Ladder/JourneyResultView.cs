/*
 * Lays out the screen, lets its parts pop in and turns the buttons' clicks into two events for its
 * owner. The owner fills in texts and goals after construction, when the arrival tweens are
 * already set up. Each button disables itself before its event goes out, so a second tap cannot
 * raise it again.
 */
using Fivefold.Engine.Frames;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Gameplay.Goals;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Journey;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Results.Ladder;

/// <summary>The screen after a level: its goals, the stairs around it and the two ways on.</summary>
public sealed class JourneyResultView : Node
{
    public const string TemplateKey = "Popups/JourneyResultView";

    private readonly Label _restartTitleText = new("", TextStyles.Headline, 960, 160);
    /// <summary>
    /// Starts inactive and wakes with the first goal, so a level without goals shows no empty card.
    /// </summary>
    private readonly RowLayout _goalsSpawnPanel = new() { Spacing = 40, Padding = new(56, 6), Active = false };
    private readonly StartJourneyButtonView _startJourneyButton = new();
    private readonly PillButton _backBtn = new("", Tone.Lilac, 480, 112) { GreysOut = false };

    public JourneyResultView()
    {
        Anchors = Anchors.Fill;
        _goalsSpawnPanel.Add(new Card(0, 0) { Anchors = Anchors.Fill });
        // Later children cover earlier ones, which puts the glow behind the stairs. Its 1050 is
        // the panel's 1160 less the character's 110, so these three numbers must move together.
        this.With(
            new Sky { BlocksPointer = true },
            JourneyView.Glow.AtCanvas(418, 1050),
            _restartTitleText.AtCanvas(540, 262),
            _goalsSpawnPanel.AtCanvas(540, 486),
            StaircasePanelView.AtCanvas(418, 1160).With(JourneyView.At(0, -110)),
            _startJourneyButton.AtCanvas(540, 1590),
            _backBtn.AtCanvas(540, 1780));

        _startJourneyButton.OnClickStart += PressStart;
        _backBtn.Clicked += PressBack;
        PlayArrival();
    }

    public event Action? OnClickStartJourneyBtn;

    public event Action? OnClickBackBtn;

    public JourneyView JourneyView { get; } = new();

    public StaircasePanelView StaircasePanelView { get; } = new();

    /// <summary>Early in the journey the only way is on.</summary>
    public void SetUpButtons(bool isContinueNextLevel)
    {
        // A false value leaves the button as it is; nothing here brings it back.
        if (isContinueNextLevel)
        {
            _backBtn.Active = false;
        }
    }

    public void SetLocalization(string backText, string title, string levelText)
    {
        _backBtn.Text = backText;
        _restartTitleText.Text = title;
        _startJourneyButton.SetLocalization(levelText);
    }

    public void SpawnGoalItem(string goalType, bool isCompleted)
    {
        _goalsSpawnPanel.Active = true;
        // The outcome is not awaited, so the goals animate side by side.
        _goalsSpawnPanel.Add(new GoalItemView()).ShowOutcome(goalType, isCompleted).Forget();
    }

    protected override void OnDestroy()
    {
        _startJourneyButton.OnClickStart -= PressStart;
        _backBtn.Clicked -= PressBack;
    }

    /// <summary>The transition ends on the bare sky, on which everything now takes its place.</summary>
    private void PlayArrival()
    {
        StaircasePanelView.Alpha = 0;
        StaircasePanelView.FadeTo(1, 0.22f);
        Node[] popping = [_restartTitleText, _goalsSpawnPanel, _startJourneyButton, _backBtn];
        foreach (var (place, node) in popping.Index())
        {
            // Each node starts 0.07 seconds after the one before, so the last of the four starts
            // at 0.21 and is done at 0.53.
            node.Scaled(0).ScaleTo(1, 0.32f).Eased(Ease.OutBack).Delayed(0.07f * place);
        }
    }

    private void PressStart()
    {
        _startJourneyButton.SetInteractable(false);
        OnClickStartJourneyBtn?.Invoke();
    }

    private void PressBack()
    {
        _backBtn.Interactable = false;
        OnClickBackBtn?.Invoke();
    }
}
