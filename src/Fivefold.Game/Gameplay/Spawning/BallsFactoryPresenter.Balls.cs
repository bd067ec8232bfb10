using Fivefold.Game.Gameplay.Pieces;

namespace Fivefold.Game.Gameplay.Spawning;

/// <summary>This half of the factory keeps the balls that are on the board, and which of them is selected.</summary>
public sealed partial class BallsFactoryPresenter
{
    private GameTile? _destinationTile;

    /// <summary>A ball has started to walk from this cell.</summary>
    public event Action<GameTile>? OnTurnStarted;

    /// <summary>A ball has finished its walk on this cell.</summary>
    public event Action<GameTile>? OnTurnCompleted;

    public Ball? GetSelectedBall { get; private set; }

    public bool IsBallSelected => GetSelectedBall is not null;

    public bool IsAllowedToMove => GetSelectedBall is { IsMoving: false };

    public bool IsMoving => GetSelectedBall is { IsMoving: true };

    public int CountUniqueSpawnedBallsColors() => _spawnedBalls.DistinctBy(ball => ball.BallColor).Count();

    public int CountBallsWithStickers() => _spawnedBalls.Count(ball => ball.IsStickerActive);

    public void SetUpSelectedBall(Ball? ball)
    {
        GetSelectedBall = ball;
        ball?.StartPlayingSelectedAnimation();
    }

    public bool MoveSelectedToDestination(GameTile destination) =>
        GetSelectedBall is { IsMoving: false } ball && ball.TryMoveToDestination(destination);

    public void StopPlayingSelectedAnimation() => _spawnedBalls.ForEach(ball => ball.StopPlayingSelectedAnimation());

    /// <summary>Shrinks every ball and preview away, as after a win.</summary>
    public void HideAllBalls()
    {
        StopPlayingSelectedAnimation();
        _previews.StopTrails();
        foreach (var ball in _spawnedBalls.Concat(MiniBalls))
        {
            ball.SetBallScale(0, 0.5f);
        }
    }

    public void HideAllStars() =>
        _spawnedBalls.ForEach(ball => ball.Sticker.SetStickerIconVisibility(isVisible: false, isAnimated: true));

    /// <summary>Destroys every ball and preview. Freeing their cells is the caller's business.</summary>
    public void RemoveAllBalls()
    {
        List<Ball> balls = [.. _spawnedBalls, .. MiniBalls];
        ForgetBalls();
        balls.ForEach(ball => ball.RemoveBall());
    }

    /// <summary>Lets go of a ball that is being released, and of the selection if it was that ball.</summary>
    public void RemoveBallFromList(Ball ball)
    {
        _spawnedBalls.Remove(ball);
        if (ball == GetSelectedBall)
        {
            ball.StopPlayingSelectedAnimation();
            GetSelectedBall = null;
        }
    }

    private void ForgetBalls()
    {
        foreach (var ball in _spawnedBalls)
        {
            ball.OnBallStartedToMove -= StartTurn;
            ball.OnBallReachedDestination -= CompleteTurn;
        }

        _spawnedBalls.Clear();
        _previews.Clear();
        GetSelectedBall = null;
    }

    private void StartTurn(GameTile start) => OnTurnStarted?.Invoke(start);

    private void CompleteTurn(GameTile destination)
    {
        (_destinationTile, GetSelectedBall) = (destination, null);
        OnTurnCompleted?.Invoke(destination);
    }
}
