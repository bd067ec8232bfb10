using System.Numerics;
using Fivefold.Game.Gameplay;
using Fivefold.Game.Gameplay.Charger;
using Fivefold.Game.Gameplay.State;
using Fivefold.Game.Gameplay.Tutorials.Overlay;

namespace Fivefold.Testing;

/// <summary>A player who does what a tutorial shows, through the real input routing.</summary>
public static class TutorialPlayer
{
    private static readonly Vector2 Sky = new(100, 420);
    private static readonly Vector2 AimingDrag = new(110, -110);

    /// <summary>Whether a tutorial is open and leads the player, rather than letting them play.</summary>
    public static bool IsGuided(this HeadlessGame game) =>
        game.Find<TutorialOverlayView>() is { IsGuiding: true }
        && game.Resolve<GameStateModel>(GameplayModuleGlobalInstaller.ContainerName).IsActive;

    /// <summary>The tutorial's hand while it shows.</summary>
    public static TutorHand? ShownHand(this HeadlessGame game) =>
        game.Find<TutorHand>() is { IsActiveInTree: true } hand ? hand : null;

    /// <summary>Follows the open tutorial, if there is one, until it lets the player play on.</summary>
    /// <remarks>The last line or blast may still be in the air when it returns.</remarks>
    public static void PlayTutorial(this HeadlessGame game, double seconds = 60)
    {
        for (var deadline = game.Frames.Time + seconds; game.IsGuided(); game.FollowTutorial())
        {
            if (game.Frames.Time > deadline)
            {
                throw new TimeoutException($"The tutorial does not end.\n{string.Join('\n', game.Log.Errors.Take(5))}");
            }
        }
    }

    /// <summary>Does the one thing that the tutorial asks for now, or else lets a frame pass.</summary>
    public static void FollowTutorial(this HeadlessGame game)
    {
        var hand = game.ShownHand();
        if (hand is { IsDragging: true })
        {
            game.Drag(hand.WorldPosition, hand.WorldPosition + AimingDrag);

            // The selector settles on its cells.
            game.Advance(0.3);
        }
        else if (hand is not null)
        {
            game.Click(hand.WorldPosition);
        }
        else if (game.Find<ChargerBoosterView>() is { IsSelectorOpen: true } charger)
        {
            game.Click(charger.BlastButton);
        }
        else if (game.Find<TutorialOverlayView>() is { PointerClickDetector.Active: true })
        {
            game.Click(Sky);
        }
        else
        {
            game.Step();
        }
    }
}
