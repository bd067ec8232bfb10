namespace Fivefold.Game.Gameplay.Pieces;

/// <summary>This half of a cell is its neighbours and the marks that the last path search left on it.</summary>
public sealed partial class GameTile
{
    private const int Unreached = int.MaxValue;
    private const float NorthRotation = -90;
    private const float EastRotation = 0;
    private const float SouthRotation = 90;
    private const float WestRotation = 180;

    private GameTile? _north;
    private GameTile? _east;
    private GameTile? _south;
    private GameTile? _west;
    private int _distance = Unreached;

    /// <summary>The next cell towards the start of the last search.</summary>
    public GameTile? NextTileOnPath { get; private set; }

    public bool HasPath => _distance != Unreached;

    /// <summary>True where x + y is odd. A search leaves such a cell up and down first, the others sideways.</summary>
    public bool IsAlternative { get; private set; }

    /// <summary>The direction of <see cref="NextTileOnPath"/>, in clockwise degrees from the east.</summary>
    public float CurrentArrowRotation { get; set; }

    private bool IsWalkable => HasPath && _distance != 0 && IsFree;

    public static void SetUpEastAndWestNeighbors(GameTile east, GameTile west) =>
        (west._east, east._west) = (east, west);

    public static void SetUpNorthAndSouthNeighbors(GameTile north, GameTile south) =>
        (north._south, south._north) = (south, north);

    public void SetAlternative(bool isAlternative) => IsAlternative = isAlternative;

    public void ClearPath() => (NextTileOnPath, _distance) = (null, Unreached);

    public void BecomeDestination() => (NextTileOnPath, _distance) = (null, 0);

    public GameTile? GrowPathNorth(bool ignoreBusy) => GrowPathTo(_north, ignoreBusy);

    public GameTile? GrowPathEast(bool ignoreBusy) => GrowPathTo(_east, ignoreBusy);

    public GameTile? GrowPathSouth(bool ignoreBusy) => GrowPathTo(_south, ignoreBusy);

    public GameTile? GrowPathWest(bool ignoreBusy) => GrowPathTo(_west, ignoreBusy);

    /// <summary>
    /// Reaches a neighbour that nothing has reached yet. A busy one is reached too, but leads no further.
    /// </summary>
    public GameTile? GrowPathTo(GameTile? neighbor, bool ignoreBusy)
    {
        if (neighbor is null || neighbor.HasPath || !HasPath || TileState == TileState.NotAvailable
            || (IsBusy && !ignoreBusy))
        {
            return null;
        }

        (neighbor.NextTileOnPath, neighbor._distance) = (this, _distance + 1);
        return neighbor;
    }

    /// <summary>Lights the cell up if the last search found a way to it, and puts it out otherwise.</summary>
    public void ShowTileAvailability() => HighlightTile(IsWalkable);

    public void CalculateArrowDirection()
    {
        if (IsWalkable)
        {
            CurrentArrowRotation = NextTileOnPath == _north ? NorthRotation
                : NextTileOnPath == _east ? EastRotation
                : NextTileOnPath == _south ? SouthRotation
                : WestRotation;
            SetArrowRotation(CurrentArrowRotation);
        }
    }
}
