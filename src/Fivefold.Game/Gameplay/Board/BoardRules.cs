/*
 * Builds the collaborators of one level around a shared release object and subscribes them to the
 * cells, the factory and the goals. Disposing cancels the delays of releases in progress and
 * undoes those subscriptions. The grid must be fully created first, because its cells are taken
 * over in the constructor.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Game.Gameplay.Pieces;

namespace Fivefold.Game.Gameplay.Board;

/// <summary>Presses, turns, releases and the charger, wired together for one level and ended with it.</summary>
internal sealed class BoardRules : IDisposable
{
    private readonly CancellationTokenSource _releaseFigureCancellationToken = new();
    private readonly BoardServices _services;
    /// <summary>
    /// Kept here because the grid replaces its array when it creates a new board, while Dispose
    /// must unsubscribe from the cells that were subscribed.
    /// </summary>
    private readonly GameTile[] _tiles;
    private readonly ChargerHooks _charger;

    public BoardRules(BoardServices services, GameBoardView view, Node settingsButton, BoardGrid grid)
    {
        (_services, _tiles) = (services, grid.AllTiles);
        Input = new BoardInput(grid, services.Factory, services.Audio);
        // Comes before the turn and the charger, which both receive this same instance and so
        // share its streak and running count.
        Release = new BallRelease(services, view.LastSiblingHolder, _releaseFigureCancellationToken.Token);
        Turn = new TurnEnd(services, Release, _releaseFigureCancellationToken.Token);
        _charger = new ChargerHooks(services, view, settingsButton, grid, Release);

        _charger.Subscribe();
        Array.ForEach(_tiles, tile => tile.OnPointerTileDown += Input.TileBeingPressed);
        services.Factory.OnTurnCompleted += Turn.TurnCompleted;
        services.Goals.OnStickerGoalCompleted += services.Factory.HideAllStars;
    }

    public BoardInput Input { get; }

    public BallRelease Release { get; }

    public TurnEnd Turn { get; }

    public void Dispose()
    {
        // Cancelling comes before disposing, as a disposed source can no longer be cancelled. The
        // tokens already handed out still report the cancellation afterwards.
        _releaseFigureCancellationToken.Cancel();
        _releaseFigureCancellationToken.Dispose();
        _charger.Dispose();
        Array.ForEach(_tiles, tile => tile.OnPointerTileDown -= Input.TileBeingPressed);
        _services.Factory.OnTurnCompleted -= Turn.TurnCompleted;
        _services.Goals.OnStickerGoalCompleted -= _services.Factory.HideAllStars;
    }
}
