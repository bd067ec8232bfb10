using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Gameplay.State;

namespace Fivefold.Game.Gameplay.Board;

/// <summary>The board as the rest of the game sees it. One instance serves every level.</summary>
public sealed class GameBoardPresenter(BoardServices services)
{
    private readonly BoardGrid _grid = new(services.Frames);
    private GameBoardView? _view;
    private (int X, int Y) _arenaSize;
    private BoardRules? _rules;

    /// <summary>A line or a blast has been counted, and the level's win is about to be tested.</summary>
    public event Action<BallsReleasedModel>? OnBallsReleased;

    public event Action? OnBallSelected;

    public event Action? OnBallDeselected;

    /// <summary>A ball has started to walk.</summary>
    public event Action? OnBallMoved;

    public event Action? OnTurnCompleted;

    /// <summary>Row by row from the bottom left: the cell (x, y) has the index y * columns + x.</summary>
    public GameTile[] AllTiles => _grid.AllTiles;

    /// <summary>True from the first level's start on.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Whether a ball is walking or a release has yet to count its goals.</summary>
    public bool IsTurnRunning => services.Factory.IsMoving || _rules is { Release.IsRunning: true };

    /// <summary>Builds a level's board with its first balls. It has finished when the call returns.</summary>
    public async Task Initialize(
        GameBoardView view,
        GameBoardBackgroundView backgroundView,
        LevelConfig level,
        IEnumerable<BallConfig> ballWeights,
        Node settingsButton)
    {
        EndLevel();
        _view = view;
        var (width, height) = backgroundView.GetCurrentBgRectWidthAndHeight();
        view.SetUpRectWidthAndHeight(width, height);
        _arenaSize = view.IsConfiguredArenaSize ? (level.gridSize[0], level.gridSize[^1]) : view.ArenaSize;
        backgroundView.FitCells(_arenaSize.X, _arenaSize.Y);
        await CreateBoard(isAnimated: false);

        view.OnViewDestroyed += EndLevel;
        _rules = new BoardRules(services, view, settingsButton, _grid);
        _rules.Input.BallSelected += () => OnBallSelected?.Invoke();
        _rules.Input.BallDeselected += () => OnBallDeselected?.Invoke();
        _rules.Input.BallMoved += () => OnBallMoved?.Invoke();
        _rules.Release.BallsReleased += released => OnBallsReleased?.Invoke(released);
        _rules.Turn.Completed += () => OnTurnCompleted?.Invoke();

        services.Lines.Initialize(_grid.TilesArena, _arenaSize);
        services.Factory.Initialize(view.BallsFactoryView, AllTiles, level, ballWeights);
        IsInitialized = true;
    }

    /// <summary>Makes the cells, which pop in together or, when animated, one after another.</summary>
    public Task CreateBoard(bool isAnimated) => _view is { } view
        ? _grid.Create(view, _arenaSize, isAnimated, view.Lifetime)
        : throw new InvalidOperationException("No level has set up its board.");

    public void LockAllTiles() => _grid.SetLocked(true);

    public void UnLockAllTiles() => _grid.SetLocked(false);

    public void HideHighlightedTiles() => _grid.HideHighlightedTiles();

    /// <summary>Removes every ball and preview.</summary>
    public void ClearBoard()
    {
        _grid.ForEach(tile => tile.MakeTileFree());
        _grid.HideHighlightedTiles();
        services.Factory.RemoveAllBalls();
    }

    public int GetTotalAvailableTiles() => AllTiles.Count(tile => !tile.IsBusy);

    /// <summary>The cells without a full ball, in index order.</summary>
    public List<GameTile> GetFreeTiles() => [.. AllTiles.Where(tile => !tile.IsBusy)];

    private void EndLevel()
    {
        (var rules, _rules) = (_rules, null);
        _view?.OnViewDestroyed -= EndLevel;
        _view = null;
        rules?.Dispose();
        services.Lines.Dispose();
    }
}
