/*
 * Sorts each cell press into one of four outcomes: deselect, select, refuse or walk. Both
 * selecting and walking rebuild the grid's path links, from the ball's cell to show what it can
 * reach and from the destination to lead it there. The selected ball is kept by the factory, and
 * the events tell listeners what came of the press.
 */
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Gameplay.Spawning;

namespace Fivefold.Game.Gameplay.Board;

/// <summary>The first half of a turn: a press selects a ball, deselects it, or sends it on its walk.</summary>
internal sealed class BoardInput(BoardGrid grid, BallsFactoryPresenter factory, IAudioManager audio)
{
    public event Action? BallSelected;

    public event Action? BallDeselected;

    public event Action? BallMoved;

    public void TileBeingPressed(GameTile tile)
    {
        if (factory.IsMoving || !tile.IsSelectableTile)
        {
            return;
        }

        factory.StopPlayingSelectedAnimation();
        grid.ForEach(other => other.SetPressedStatus(false));
        // This test must precede the plain busy test, which would otherwise select the same ball
        // again instead of letting it go.
        if (tile.IsBusy && tile.AttachedBall == factory.GetSelectedBall)
        {
            factory.SetUpSelectedBall(null);
            grid.HideHighlightedTiles();
            BallDeselected?.Invoke();
        }
        else if (tile.IsBusy)
        {
            tile.SetPressedStatus(true);
            factory.SetUpSelectedBall(tile.AttachedBall);
            ShowAvailableTilesTo(tile);
            audio.PlaySound(AudioParams.BallSelected);
            BallSelected?.Invoke();
        }
        else if (tile.TileState == TileState.NotAvailable)
        {
            audio.PlaySound(AudioParams.TapUnavailableCell);
        }
        else
        {
            tile.SetPressedStatus(true);
            TryMoveToDestination(tile);
        }
    }

    private void ShowAvailableTilesTo(GameTile tile)
    {
        // The search starts on an occupied cell, so it must be told to ignore that ball or it
        // could not leave.
        grid.BuildPathTo(tile, ignoreSelectedBusy: true);
        grid.ForEach(other => other.ShowTileAvailability());
    }

    private void TryMoveToDestination(GameTile destination)
    {
        if (!factory.IsAllowedToMove)
        {
            return;
        }

        // Searching from the destination leaves each reached cell pointing one step closer to it,
        // so the links can be followed from the ball's cell.
        grid.BuildPathTo(destination, ignoreSelectedBusy: false);
        grid.ForEach(tile =>
        {
            tile.CalculateArrowDirection();
            tile.SetArrowVisibility(false);
            tile.HighlightTile(false);
        });

        // The move relies on the links just built, and a refusal is answered with a sound and the
        // ball's blocked animation, if a ball is selected.
        if (factory.MoveSelectedToDestination(destination))
        {
            audio.PlaySound(AudioParams.PlaceBallToCell);
            BallMoved?.Invoke();
        }
        else
        {
            audio.PlaySound(AudioParams.TapUnavailableCell);
            factory.GetSelectedBall?.PlayBlockedAnimation();
        }
    }
}
