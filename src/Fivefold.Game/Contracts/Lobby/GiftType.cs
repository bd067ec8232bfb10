namespace Fivefold.Game.Contracts.Lobby;

/// <summary>What the gift on a stair holds.</summary>
public enum GiftType
{
    Ball = 0,
    Charger = 1,
}
