/*
 * Lays out a board on which one move completes a row of six, then explains scoring and guides that
 * move. Introduce holds the script until a tap, and GuideLine then waits for the move and the
 * line's flight, unlocking the board only if the game is still active.
 */
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Gameplay.Tutorials.Overlay;
using static Fivefold.Game.Contracts.Gameplay.BallColor;

namespace Fivefold.Game.Gameplay.Tutorials.Lessons;

/// <summary>Teaches that longer lines score more, with a row of six for 60 points.</summary>
public sealed class ScoreTutorialPresenter(TutorialServices services)
    : OneMoveTutorialPresenter<ScoreTutorialView>(services)
{
    protected override string PopupViewTemplateKey => ScoreTutorialView.TemplateKey;

    protected override string PanelsParameter => NavigationParams.ScoreTutorPanels;

    protected override string TutorialType => AnalyticParametersNames.ScoreTutor;

    protected override string TutorialStepKey => "ScoreTutorialStep";

    protected override void SpawnBallsOnBoard()
    {
        // Row 4 has red at x = 1, 2, 4, 5 and 6; the sixth ball waits at (3, 6).
        Place(Red, (1, 4), (2, 4), (4, 4), (5, 4), (6, 4), (3, 6));
        Place(Green, (1, 8), (1, 6), (6, 1), (8, 2));
        Place(Yellow, (3, 2), (7, 6), (3, 0));
        Place(Blue, (8, 8), (1, 2));
        PlacePreviews(Blue, (6, 7), (1, 3));
        PlacePreviews(Green, (8, 6));
    }

    protected override async Task Demonstrate()
    {
        await Introduce(Phrases.Score);
        await HorizontalLine();
    }

    /// <summary>
    /// Filling x = 3 joins the two and the three balls beside it: 2 + 1 + 3 = 6.
    /// </summary>
    private Task HorizontalLine() => GuideLine(from: (3, 6), to: (3, 4));
}

/// <summary>The overlay of the score tutorial.</summary>
public sealed class ScoreTutorialView : CharacterOverlayView
{
    public const string TemplateKey = "Popups/ScoreTutorialPopup";
}
