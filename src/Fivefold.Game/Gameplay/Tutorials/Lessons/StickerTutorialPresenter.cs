/*
 * Sets up a red column with one gap, has the character explain stickers until a tap, and then
 * guides the ball that closes the gap. Layout and guided move must agree: the start cell needs a
 * ball and the target must stay free. Stickers are switched on right after their balls are placed,
 * before the lesson speaks of them.
 */
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Gameplay.Tutorials.Overlay;
using static Fivefold.Game.Contracts.Gameplay.BallColor;

namespace Fivefold.Game.Gameplay.Tutorials.Lessons;

/// <summary>Teaches stickers with a column of five that carries three of them.</summary>
public sealed class StickerTutorialPresenter(TutorialServices services)
    : OneMoveTutorialPresenter<StickerTutorialView>(services)
{
    protected override string PopupViewTemplateKey => StickerTutorialView.TemplateKey;

    protected override string PanelsParameter => NavigationParams.StickerTutorPanels;

    protected override string TutorialType => AnalyticParametersNames.StickerTutor;

    protected override string TutorialStepKey => "StickerTutorialStep";

    protected override void SpawnBallsOnBoard()
    {
        Place(Red, (4, 2), (4, 6));
        Place(Green, (1, 8));
        Place(Cyan, (8, 8), (6, 4));
        PlacePreviews(Blue, (0, 7), (0, 3));
        PlacePreviews(Green, (7, 3));
        // With the two plain reds these fill column 4 except (4, 4), while (2, 4) waits as the
        // moving ball. The finished line thus carries three stickers, and four stay elsewhere on
        // the board.
        PlaceWithStickers(Red, (4, 3), (4, 5), (2, 4));
        PlaceWithStickers(Green, (1, 1), (6, 8));
        PlaceWithStickers(Cyan, (0, 6));
        PlaceWithStickers(Yellow, (3, 0));
    }

    protected override async Task Demonstrate()
    {
        await Introduce(Phrases.Stickers);
        await VerticalLine();
    }

    private Task VerticalLine() => GuideLine(from: (2, 4), to: (4, 4));

    private void PlaceWithStickers(BallColor color, params (int X, int Y)[] cells)
    {
        foreach (var tile in Place(color, cells))
        {
            // Relies on Place having attached a ball to each tile it returns; a tile without one
            // would throw here.
            tile.AttachedBall!.Sticker.SetStickerIconVisibility(isVisible: true, isAnimated: true);
        }
    }
}

/// <summary>The overlay of the sticker tutorial.</summary>
public sealed class StickerTutorialView : CharacterOverlayView
{
    public const string TemplateKey = "Popups/StickerTutorialPopup";
}
