using Fivefold.Engine;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Gameplay.Goals;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Gameplay.State;

namespace Fivefold.Game.Gameplay.Spawning;

/// <summary>Owns the balls of a level. This half lays them out, previews the next ones and lets those grow.</summary>
public sealed partial class BallsFactoryPresenter(
    IWeightedSelectionService selection, GoalsModel goals, GameStateModel game, GameEngine engine) : IDisposable
{
    private const int MiniSpawnAmount = 3;

    private readonly List<Ball> _spawnedBalls = [];
    private readonly SpawnTables _tables = new(selection);
    private readonly Previews _previews = new(game);
    private SpawnGround? _ground;
    private LevelConfig _currentLevelConfig = new();

    /// <summary>A full ball has been put on the board.</summary>
    public event Action<Ball>? OnBallSpawned;

    /// <summary>The full balls, the walking one included, in the order they came.</summary>
    public IReadOnlyList<Ball> SpawnedBalls => _spawnedBalls;

    public IReadOnlyList<Ball> MiniBalls => _previews.Balls;

    private SpawnGround Ground => _ground ?? throw new InvalidOperationException("No level has set up its balls.");

    // That tutorial's script brings its own previews, and empties the board on purpose.
    private bool IsFirstTimeUserExperience => _currentLevelConfig.tutorial == "Lines";

    /// <summary>Lays out a level's first balls and previews.</summary>
    public void Initialize(
        BallsFactoryView view, IReadOnlyList<GameTile> allTiles, LevelConfig level, IEnumerable<BallConfig> ballWeights)
    {
        Dispose();
        (_ground, _currentLevelConfig) = (new SpawnGround(view, allTiles, engine.Random), level);
        _tables.Fill(view.BallsFactory, ballWeights, level.stickersGenerationConfig);
        for (var i = 0; i < level.firstSpawnBallsAmount; i++)
        {
            InitialBallsSpawn(GetRandomBallByWeight().BallColor, 1);
        }

        foreach (var ball in _spawnedBalls.Take(GetStickerAmountByWeight()))
        {
            ball.Sticker.SetStickerIconVisibility(isVisible: true, isAnimated: true);
        }

        SpawnMiniBalls(MiniSpawnAmount, withTrails: false);
    }

    public GameTile GetTileAt((int X, int Y) coordinates) => Ground.GetTileAt(coordinates);

    /// <summary>The cells on which a ball could be put. A preview does not take up its cell.</summary>
    public int GetFreeTilesAmount() => Ground.FreeTilesAmount;

    public BallTemplate GetRandomBallByWeight() => _tables.GetRandomBallByWeight();

    public int GetStickerAmountByWeight() => _tables.GetStickerAmountByWeight();

    /// <summary>Puts a full ball on a cell, and returns the cell.</summary>
    public GameTile SpawnBallAtSpot(BallColor color, (int X, int Y) coordinates)
    {
        var tile = GetTileAt(coordinates);
        PutOnBoard(Ground.CreateBall(color, tile), tile);
        return tile;
    }

    /// <summary>Puts a preview on a cell, and returns the cell.</summary>
    public GameTile PreSpawnBallAtSpot(BallColor color, (int X, int Y) coordinates)
    {
        var tile = GetTileAt(coordinates);
        _previews.Add(Ground, color, tile);
        return tile;
    }

    /// <summary>Puts full balls on random free cells: all of them or, short of room, none.</summary>
    public void InitialBallsSpawn(BallColor color, int amount)
    {
        for (var left = amount <= GetFreeTilesAmount() ? amount : 0; left > 0; left--)
        {
            SpawnBallAtSpot(color, Ground.PickFreeTile([])!.Coordinates);
        }
    }

    /// <summary>Puts previews on random free cells, as many of them as there is room for.</summary>
    public void SpawnMiniBalls(int amount, bool withTrails)
    {
        for (var i = 0; i < amount && Ground.PickFreeTile(_previews.Tiles) is { } tile; i++)
        {
            _previews.Add(Ground, GetRandomBallByWeight().BallColor, tile, withTrails ? _destinationTile : null);
        }
    }

    /// <summary>What follows a move that released nothing: the previews grow and new ones fly in.</summary>
    public void TryGrowMiniBalls()
    {
        GrowMiniBallsCompletely();
        RestrictSpawnedBallTypeIfBallGoalCompleted();
        if (!IsFirstTimeUserExperience)
        {
            SpawnMiniBalls(MiniSpawnAmount, withTrails: true);
        }
    }

    public void GrowMiniBallsCompletely()
    {
        var stickers = GetStickerAmountByWeight();
        foreach (var (index, (ball, tile)) in _previews.TakeForGrowth(Ground).Index())
        {
            ball.SetUpStartTile(tile);
            ball.SetBallScale(1, 1);
            var hasSticker = index < stickers && !goals.IsStickerGoalCompleted();
            ball.Sticker.SetStickerIconVisibility(hasSticker, isAnimated: true);
            PutOnBoard(ball, tile);
        }
    }

    /// <summary>If the level asks for it, stops drawing the colours whose goals are met.</summary>
    public void RestrictSpawnedBallTypeIfBallGoalCompleted()
    {
        if (_currentLevelConfig.stopSpawnAfterGoalCompleted)
        {
            foreach (var goal in goals.ColorGoals.Where(goal => goal.amount <= 0))
            {
                _tables.Drop(Ground.View.BallsFactory.GetBallByName(goal.ballType));
            }
        }
    }

    /// <summary>Gives the player something to move when the last ball has gone.</summary>
    public void RefillEmptyBoard()
    {
        if (_spawnedBalls.Count > 0 || IsFirstTimeUserExperience)
        {
            return;
        }

        if (MiniBalls.Count == 0)
        {
            SpawnMiniBalls(MiniSpawnAmount, withTrails: false);
        }

        TryGrowMiniBalls();
    }

    /// <summary>Forgets the level. The balls themselves go with the board's view.</summary>
    public void Dispose()
    {
        _tables.Clear();
        ForgetBalls();
        _destinationTile = null;
    }

    private void PutOnBoard(Ball ball, GameTile tile)
    {
        tile.SetUpBall(ball);
        _spawnedBalls.Add(ball);
        OnBallSpawned?.Invoke(ball);
        ball.OnBallStartedToMove += StartTurn;
        ball.OnBallReachedDestination += CompleteTurn;
    }
}
