using Fivefold.Engine.Widgets;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Gameplay.Board;
using Fivefold.Game.Gameplay.Goals;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Gameplay.Tutorials.Overlay;

namespace Fivefold.Game.Gameplay.Tutorials.Lessons;

/// <summary>A tutorial that lays out its own 9 x 9 board, on which only the cell under the hand is ever live.</summary>
public abstract class BoardTutorialPresenter<TView>(TutorialServices services) : TutorialPresenter<TView>(services)
    where TView : CharacterOverlayView
{
    /// <summary>The seconds that a demonstrated line gets for its walk and its release.</summary>
    protected const float LineFlyAnimTime = 2;

    private TileSelector Selector => field ??= PopupView.TutorTileSelectorTemplate.Create();

    /// <summary>The route parameter that carries the panels.</summary>
    protected abstract string PanelsParameter { get; }

    /// <summary>Places the balls that are there while the goals are announced.</summary>
    protected virtual void SpawnBallsOnBoard()
    {
    }

    protected abstract Task Demonstrate();

    protected sealed override void LiftPanels()
    {
        var (board, background, goalsPanel, settingsButton) =
            GetRouteParameter<(GameBoardView, GameBoardBackgroundView, GoalsPanelView, Button)>(PanelsParameter);
        PopupView.SetViewEntity(board, background, goalsPanel, settingsButton);
    }

    protected sealed override async Task Teach()
    {
        await WaitUntil(() => Services.Board.IsInitialized);
        Services.Board.ClearBoard();
        Services.Board.LockAllTiles();
        SpawnBallsOnBoard();
        await WaitForIntro(0.8f);
        await Demonstrate();

        var completion = AnalyticEventNames.TutorialCompleted.Replace(' ', '_');
        Services.Attribution.SendEvent(completion);
        Services.EventAnalytics.LogEvent(completion);
        PopupView.IsGuiding = false;
    }

    protected sealed override void StopPointing()
    {
        base.StopPointing();
        Selector.Hide();
    }

    protected GameTile[] Place(BallColor color, params (int X, int Y)[] cells) =>
        Array.ConvertAll(cells, cell => Services.Balls.SpawnBallAtSpot(color, cell));

    protected GameTile[] PlacePreviews(BallColor color, params (int X, int Y)[] cells) =>
        Array.ConvertAll(cells, cell => Services.Balls.PreSpawnBallAtSpot(color, cell));

    protected Task Pause(float seconds) => Services.Frames.Delay(seconds, Closing);

    /// <summary>Has the player press a ball and then its destination: two steps. It ends as the walk begins.</summary>
    protected async Task GuideMove((int X, int Y) from, (int X, int Y) to)
    {
        await GuidePress(Services.Balls.GetTileAt(from), Phrases.PickBall);
        await GuidePress(Services.Balls.GetTileAt(to), Phrases.PickCell);
        StopPointing();
    }

    private async Task GuidePress(GameTile tile, Phrase prompt)
    {
        // Once the level has ended, the script rests here until the popup closes.
        await WaitUntil(() => Services.Game.IsActive);
        tile.SetPressedStatus(false);
        tile.SetSelectableStatus(true);
        Hand.PointAt(tile.Center);
        Selector.Surround(tile);
        PopupView.ShowPrompt(prompt);
        PopupView.CharacterTalking.LookAt(tile.WorldPosition);

        tile.OnPointerTileDown += LockOnceAccepted;
        await WaitUntil(() => tile.IsTileBeingPressed);
        tile.OnPointerTileDown -= LockOnceAccepted;
        StepCompletedAnalytics();
    }

    // The script only resumes after all of the frame's presses, and a second one would deselect the ball.
    private static void LockOnceAccepted(GameTile tile)
    {
        if (tile.IsTileBeingPressed)
        {
            tile.SetSelectableStatus(false);
        }
    }
}
