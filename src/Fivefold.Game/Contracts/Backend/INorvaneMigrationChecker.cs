namespace Fivefold.Game.Contracts.Backend;

/// <summary>Tells from the last sign-in how far the player has left the older backend. Ask after a sign-in.</summary>
public interface INorvaneMigrationChecker
{
    /// <summary>Whether the saved profile is marked as migrated; a saved section that cannot be read is not.</summary>
    bool IsUserMigrated();

    /// <summary>Whether the player's user id is stored as a custom property.</summary>
    bool IsUserServerIDMigrated();

    /// <summary>Whether the app configuration rules the older backend out.</summary>
    bool IsForceUseNorvane();
}
