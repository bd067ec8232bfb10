namespace Fivefold.Game.Contracts.Profile;

/// <summary>The inventory in terms of boosters.</summary>
public interface IBoosterManager
{
    /// <summary>Makes the first synchronisation.</summary>
    Task InitializeAsync();

    /// <summary>False when the player has none, or the use could not be stored.</summary>
    Task<bool> UseBoosterAsync(string boosterId);

    Task<BoosterInfo> GetBoosterAsync(string boosterId);

    /// <summary>Answers with the new count, or with the old one when the grant was refused.</summary>
    Task<BoosterInfo> GiveBoosterAsync(string boosterId, int count);

    /// <inheritdoc cref="IInventory.SyncCachedInventoryAsync"/>
    Task<bool> SyncLocalInventoryWithCloudAsync();
}

/// <summary>How many of one booster the player has.</summary>
public readonly record struct BoosterInfo(string ID, int Count);

/// <summary>The boosters' item ids.</summary>
public static class KnownBoosters
{
    public const string Reroll = "boosters/reroll";
}
