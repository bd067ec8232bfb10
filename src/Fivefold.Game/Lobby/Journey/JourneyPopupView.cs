/*
 * Lays out the journey home screen and carries out its movements, while the presenters decide
 * when. The constructor assembles the sky, the staircase, the character and the controls, and
 * splits the height between the staircase and the bottom section. Scrolling and the win animation
 * both start from FindCurrentStair, which relies on the stairs having been numbered and one marked
 * as current. WinAsync moves that mark one stair up, so a later search finds the new stair.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Consent;
using Fivefold.Game.Ui.Journey;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Lobby.Journey;

/// <summary>The home screen: the staircase with its character, the start button and the settings button.</summary>
public sealed class JourneyPopupView : Node
{
    public const string TemplateKey = "Popups/BallsLobbyMainPanel";

    private static readonly Sprite Glow = new(
        (canvas, bounds) =>
        {
            canvas.Pill(bounds, Brush.Soft(Theme.Gold, 20));
            canvas.Pill(bounds.Inset(5), Brush.Line(Tone.Gold.Light, 6));
        },
        bleed: 60);

    private readonly StaircaseColumn _staircase = new();
    private readonly Node _bottomSectionLayout = new() { Anchors = Anchors.Bottom, Pivot = new Vector2(0.5f, 1) };
    private readonly Image _highlightButtonObject = new(Glow, 684, 216);

    public JourneyPopupView()
    {
        Anchors = Anchors.Fill;
        // Later children lie in front, so the bottom section covers the staircase and the settings
        // button and consent panel stay above both.
        this.With(
            new Sky { BlocksPointer = true },
            new Image(SkyArt.Moon, 400).AtCanvas(104, 620),
            _staircase.With(CharacterView),
            _bottomSectionLayout.With(_highlightButtonObject.At(0, 8), StartJourneyButtonView.At(0, 2)),
            SettingsBtn.AtCanvas(970, 250),
            GdprPanelView.AtCanvas(540, 280));
        // Sets the staircase's floor as well as the section's size, without which stairs would
        // fade against a floor of 0.
        SetHeightBottomPanel(true);
        SettingsBtn.Clicked += () => OnSettingsOpen?.Invoke();
        // Pulses between full and a quarter opacity without end; SetStateHighlightStartButton only
        // shows or hides it.
        _highlightButtonObject.FadeTo(0.25f, 0.9f).Eased(Ease.InOutSine).Looped(LoopMode.Yoyo);
    }

    public event Action? OnSettingsOpen;

    /// <summary>The stairs from the lowest upwards.</summary>
    public IReadOnlyList<StaircaseView> StaircaseViews => _staircase.Stairs;

    /// <summary>
    /// Built with the same step that separates the stairs, so the two distances cannot drift apart.
    /// </summary>
    public BallCharacterView CharacterView { get; } = new(StaircaseColumn.Step);

    public StartJourneyButtonView StartJourneyButtonView { get; } = new();

    public GdprPanelView GdprPanelView { get; } = new();

    public Button SettingsBtn { get; } = IconButton.Gear();

    /// <summary>Brings the current stair into view, or after a win the one above it.</summary>
    public void ScrollToCurrentStair(bool isWin)
    {
        // The pattern fails on null, so nothing scrolls when no stair is current or the current
        // one is the topmost.
        if (FindCurrentStair() is var (current, next))
        {
            _staircase.ScrollTo(isWin ? next : current);
        }
    }

    public void SetLocalizationView(string startJourneyBtn, bool isFirstLevel)
    {
        StartJourneyButtonView.PlayImage.Active = !isFirstLevel;
        StartJourneyButtonView.SetLocalization(startJourneyBtn);
    }

    /// <summary>Completes the current stair and sends the character to the next, which the callback is given.</summary>
    public async Task WinAsync(Action<StaircaseView> onCompleteJump, CancellationToken token)
    {
        // Without a pair of stairs there is no jump, and the callback is never called.
        if (FindCurrentStair() is not var (current, next))
        {
            return;
        }

        // The completion animation ends before the mark moves on. Both stairs were found
        // beforehand, as a search after the change would return the next pair.
        await current.SetCompleteCurrentDayAsync(token);
        current.SetActiveDay(false);
        next.SetActiveDay(true);
        // The first argument is true when the next stair lies to the right. From stair 4 in the
        // middle to stair 5 on the left it is false.
        CharacterView.Jump(current.WorldPosition.X < next.WorldPosition.X, () => onCompleteJump(next));
    }

    public void SetStateHighlightStartButton(bool isActive) => _highlightButtonObject.Active = isActive;

    /// <summary>Gives the section with the start button its height, as a share of the staircase's.</summary>
    public void SetHeightBottomPanel(bool isAlignmentForSplit)
    {
        // The share is relative to the staircase, not the canvas: 0.25 puts the floor at 1 / 1.25
        // = 80% of the canvas height and leaves 20% for the section.
        var share = isAlignmentForSplit ? 0.25f : 0.35f;
        _staircase.Floor = Stage.CanvasSize.Y / (1 + share);
        _bottomSectionLayout.Sized(Stage.CanvasSize.X, Stage.CanvasSize.Y - _staircase.Floor);
    }

    protected override void OnDestroy() => SettingsBtn.RemoveAllListeners();

    private (StaircaseView Current, StaircaseView Next)? FindCurrentStair()
    {
        // Stops one short of the end, since the topmost stair has no next one to return.
        for (var i = 0; i + 1 < StaircaseViews.Count; i++)
        {
            if (StaircaseViews[i].IsCurrentDay)
            {
                return (StaircaseViews[i], StaircaseViews[i + 1]);
            }
        }

        return null;
    }
}
