using Fivefold.Game.Gameplay.Tutorials.Overlay;

namespace Fivefold.Game.Gameplay.Tutorials.Lessons;

/// <summary>The character says one sentence, the hand guides one move, and then the level is the player's.</summary>
public abstract class OneMoveTutorialPresenter<TView>(TutorialServices services)
    : BoardTutorialPresenter<TView>(services)
    where TView : CharacterOverlayView
{
    /// <summary>Has the character say the lesson, until the player taps.</summary>
    protected async Task Introduce(Phrase lesson)
    {
        PopupView.Say(lesson, Phrases.TapToContinue);
        await WaitForTap();
        PopupView.CharacterTalking.Leave();
    }

    /// <summary>Guides the move that completes a line, lets the line go and hands the board over.</summary>
    protected async Task GuideLine((int X, int Y) from, (int X, int Y) to)
    {
        await GuideMove(from, to);
        await Pause(LineFlyAnimTime);

        // A level that the line has won keeps its board locked.
        if (Services.Game.IsActive)
        {
            Services.Board.UnLockAllTiles();
        }
    }
}
