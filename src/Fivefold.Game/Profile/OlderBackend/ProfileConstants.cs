namespace Fivefold.Game.Profile.OlderBackend;

/// <summary>Keys of the player's data at the older backend.</summary>
public static class ProfileConstants
{
    /// <summary>The read-only entry that lists the inventory transactions already applied.</summary>
    public const string ProcessedTransactionsIds = "ProcessedTransactionsIds";
}
