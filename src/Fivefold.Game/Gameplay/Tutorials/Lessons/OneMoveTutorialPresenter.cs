using Fivefold.Game.Gameplay.Tutorials.Overlay;

namespace Fivefold.Game.Gameplay.Tutorials.Lessons;

/// <summary>The character says one sentence, the hand guides one move, and then the level is the player's.</summary>
public abstract class OneMoveTutorialPresenter<TView>(TutorialServices services)
    : BoardTutorialPresenter<TView>(services)
    where TView : CharacterOverlayView
{
    protected abstract Phrase Lesson { get; }

    protected abstract Task GuideLine();

    protected sealed override async Task Demonstrate()
    {
        PopupView.Say(Lesson, Phrases.TapToContinue);
        await WaitForTap();
        PopupView.CharacterTalking.Leave();

        await GuideLine();
        await Pause(LineFlyAnimTime);

        // A level that the line has won keeps its board locked.
        if (Services.Game.IsActive)
        {
            Services.Board.UnLockAllTiles();
        }
    }
}
