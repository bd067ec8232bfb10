namespace Fivefold.Game.Contracts.Profile;

/// <summary>
/// The player's saved state, in sections. A getter hands out a copy; a setter keeps the new value and saves it on the
/// device, from where it is uploaded later. Both throw until <see cref="Inited"/> is true.
/// </summary>
public interface IUserProfile
{
    /// <summary>Raised once, when the profile has loaded.</summary>
    event Action? OnUserProfileInitialized;

    /// <summary>
    /// Raised with the reason each time an attempt to load fails: for every failed read of the older backend's data,
    /// which <see cref="Initialize"/> repeats by itself, and when <see cref="Initialize"/> gives up.
    /// </summary>
    event Action<string>? OnLoadFailed;

    bool Inited { get; }

    /// <summary>The player's one id, or null before start-up has chosen it.</summary>
    string? UserId { get; }

    /// <summary>Whether this run's sign-in created the account.</summary>
    bool IsUserNewlyCreated { get; }

    bool IsTestUser { get; }

    /// <summary>When the account was created, in UTC.</summary>
    DateTime UserCreationDate { get; }

    GenericData GenericData { get; set; }

    UserData UserData { get; set; }

    GameProgression GameProgression { get; set; }

    SettingsData SettingsData { get; set; }

    LevelsGoalsData LevelData { get; set; }

    JourneyProgress JourneyProgress { get; set; }

    PlayerActivity PlayerActivity { get; set; }

    UpdatedUserData UpdatedUserData { get; set; }

    /// <summary>
    /// Loads the profile and starts uploading its changes. Never fails: when <see cref="Inited"/> is still false
    /// afterwards, nothing was loaded and the call may be repeated.
    /// </summary>
    Task Initialize();
}
