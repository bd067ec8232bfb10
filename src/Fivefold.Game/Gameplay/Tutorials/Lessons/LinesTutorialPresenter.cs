/*
 * Runs three showcases in order, each awaited before the next: a red column, a blue row and a
 * green diagonal that takes two moves. They depend on each other through the board, because green
 * balls and previews laid out for the row become the material of the diagonal. The view's
 * character speaks between the moves, while inherited helpers place balls and guide the player.
 */
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Gameplay.Tutorials.Overlay;
using Fivefold.Game.Ui.Widgets;
using static Fivefold.Game.Contracts.Gameplay.BallColor;

namespace Fivefold.Game.Gameplay.Tutorials.Lessons;

/// <summary>Teaches the one rule with a column, a row and a diagonal, and shows how previews grow.</summary>
/// <remarks>The board stays locked afterwards: the level's goals must end on the third line.</remarks>
public sealed class LinesTutorialPresenter(TutorialServices services)
    : BoardTutorialPresenter<LinesTutorialView>(services)
{
    private const float SpotlightSeconds = 2;

    /// <summary>About when a demonstrated line bursts.</summary>
    private const float SecondsToCheer = 0.6f;

    /// <summary>
    /// Filled by the row showcase and read by the diagonal one, so the row must come first; until
    /// then a spotlight on it would mark nothing.
    /// </summary>
    private GameTile[] _miniBallsList = [];

    protected override string PopupViewTemplateKey => LinesTutorialView.TemplateKey;

    protected override string PanelsParameter => NavigationParams.LinesTutorPanels;

    protected override string TutorialType => AnalyticParametersNames.LinesTutor;

    protected override string TutorialStepKey => "LinesTutorialStep";

    protected override async Task Demonstrate()
    {
        await VerticalLineShowCase();
        await HorizontalLineShowCase();
        await DiagonallyLineShowCase();
        analytics.SendEvent(AnalyticEventNames.TutorialCompleted, AnalyticParametersNames.Type, TutorialType);
    }

    private async Task VerticalLineShowCase()
    {
        // Column 4 holds red at 2, 3, 5 and 6, so moving (6, 4) to (4, 4) closes the gap and makes
        // five.
        Place(Red, (4, 2), (4, 3), (4, 5), (4, 6), (6, 4));
        PopupView.Say(Phrases.LineUp);
        await GuideMove(from: (6, 4), to: (4, 4));
        await WatchLineFly();
    }

    private async Task HorizontalLineShowCase()
    {
        _miniBallsList = [.. PlacePreviews(Blue, (6, 5), (6, 7)), .. PlacePreviews(Green, (8, 6))];
        // Row 4 lacks only x = 3. Its cell (4, 4) belonged to the red column, which must have
        // cleared before this.
        Place(Blue, (2, 4), (4, 4), (5, 4), (6, 4));
        // The first three lie on the diagonal x + y = 8, and (7, 0) is the ball that joins them
        // later.
        Place(Green, (2, 6), (3, 5), (5, 3), (7, 0));
        Place(Blue, (3, 6));
        PopupView.Say(Phrases.Rows);
        await GuideMove(from: (3, 6), to: (3, 4));
        await WatchLineFly();
    }

    private async Task DiagonallyLineShowCase()
    {
        PopupView.Say(Phrases.Diagonals);
        // Makes four greens, (2, 6) to (5, 3), one short of a line.
        await GuideMove(from: (7, 0), to: (4, 4));
        var destination = Services.Balls.GetTileAt((4, 4));
        await WaitUntil(() => destination.IsBusy);

        PopupView.Say(Phrases.Growth);
        await Spotlight(_miniBallsList);
        PopupView.Say(Phrases.Previews);
        await Spotlight([.. PlacePreviews(Blue, (2, 4), (3, 2)), .. PlacePreviews(Green, (2, 0))]);

        PopupView.Say(Phrases.OneMore);
        // The green preview placed at (8, 6) must have grown into a ball by now; it fills the last
        // gap, as 6 + 2 = 8.
        await GuideMove(from: (8, 6), to: (6, 2));
        PopupView.Say(Phrases.WellDone, mood: Mood.Happy);
    }

    private async Task WatchLineFly()
    {
        // Both pauses add up to LineFlyAnimTime, so the praise falls within the flight without
        // prolonging it.
        await Pause(SecondsToCheer);
        PopupView.Say(Phrases.WellDone, mood: Mood.Happy);
        await Pause(LineFlyAnimTime - SecondsToCheer);
    }

    private async Task Spotlight(GameTile[] tiles)
    {
        var spawnedSelectors = Array.ConvertAll(tiles, tile =>
        {
            var selector = PopupView.TutorTileSelectorTemplate.Create();
            selector.Surround(tile);
            return selector;
        });
        await Pause(SpotlightSeconds);
        Array.ForEach(spawnedSelectors, selector => selector.Hide());
    }
}

/// <summary>The overlay of the lines tutorial, whose character talks throughout.</summary>
public sealed class LinesTutorialView : CharacterOverlayView
{
    public const string TemplateKey = "Popups/LinesTutorialPopup";

    /// <summary>
    /// Puts the prompt in the speech bubble instead of the base caption; null becomes an empty
    /// text.
    /// </summary>
    public override void ShowPrompt(Phrase? prompt) => CharacterTalking.Prompt = TextOf(prompt);
}
