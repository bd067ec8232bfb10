namespace Fivefold.Game.Gameplay.Pieces;

/// <summary>Whether balls may use a cell.</summary>
public enum TileState
{
    Available = 0,
    NotAvailable = 1,
}
