using System.Numerics;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Tweens;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Gameplay.Pieces;

/// <summary>This half of a ball is its walk along the links that a path search left on the cells.</summary>
public sealed partial class Ball
{
    /// <summary>The seconds that one step takes.</summary>
    public const float MovingSpeed = 0.06f;

    private const Ease EaseType = Ease.Linear;

    private UILineRendererHandler? _lineRendererHandler;
    private List<GameTile> _route = [];
    private Tween? _walk;
    private int _stepsBegun;

    /// <summary>Raised with the cell that the ball leaves.</summary>
    public event Action<GameTile>? OnBallStartedToMove;

    /// <summary>
    /// Raised with the destination, while <see cref="GetStartTile"/> is still the cell that was left.
    /// </summary>
    public event Action<GameTile>? OnBallReachedDestination;

    public bool IsMoving { get; private set; }

    /// <summary>The cell that the ball stands on; during a walk, the one that it left.</summary>
    public GameTile? GetStartTile { get; private set; }

    public void SetUpLineRenderer(UILineRendererHandler line) => _lineRendererHandler = line;

    public void SetUpStartTile(GameTile tile) => GetStartTile = tile;

    /// <summary>Starts to walk, if the last search links the ball's cell to the destination.</summary>
    public bool TryMoveToDestination(GameTile destination)
    {
        if (GetStartTile is not { } start || FindRoute(start, destination) is not { } route)
        {
            Log.Warning("No path exist to this destination!");
            return false;
        }

        _walk?.Kill();
        _lineRendererHandler?.DrawPathLine(route[1..^1], destination);
        start.MakeTileFree();
        StopPlayingSelectedAnimation();
        _scaling?.Kill();
        Scale = new Vector2(SelectedScale);

        // One tween for the whole way, so that no step is rounded up to a whole frame.
        (_route, _stepsBegun, IsMoving) = (route, 0, true);
        var steps = route.Count - 1;
        _walk = Tween.Value(this, 0, steps, steps * MovingSpeed, Walk).Eased(EaseType).OnComplete(Arrive);
        OnBallStartedToMove?.Invoke(start);
        return true;
    }

    private static List<GameTile>? FindRoute(GameTile start, GameTile destination)
    {
        List<GameTile> route = [start];
        while (route[^1].NextTileOnPath is { } next)
        {
            route.Add(next);
            if (next == destination)
            {
                return route;
            }
        }

        return null;
    }

    private void Walk(float stepsWalked)
    {
        while (_stepsBegun <= stepsWalked && _stepsBegun < _route.Count - 1)
        {
            _route[++_stepsBegun].Add(this);
            _lineRendererHandler?.UpdateLineVisibility(MovingSpeed, EaseType);
        }

        Position = (_route[_stepsBegun - 1].Position - _route[_stepsBegun].Position) * (_stepsBegun - stepsWalked);
    }

    private void Arrive()
    {
        var destination = _route[^1];
        destination.SetUpBall(this);
        IsMoving = false;

        // A win during the walk has sent the ball away for good.
        if (_restingScale > 0)
        {
            SetBallScale(1, 0.3f);
            destination.Burst(BoardEffects.Ripple(BallArt.ColorOf(BallColor), Size.X));
        }

        _lineRendererHandler?.HidePathLine(destination);
        OnBallReachedDestination?.Invoke(destination);
        GetStartTile = destination;
    }
}
