/*
 * Keeps a player's profile in plain settable properties, so a test arranges a state by assignment
 * and the code under test reads it through the interface.
 */
using Fivefold.Game.Contracts.Profile;

namespace Fivefold.Testing;

/// <summary>A loaded profile that is never saved, for tests that are not about saving.</summary>
public sealed class InMemoryProfile : IUserProfile
{
    /// <summary>
    /// The empty accessors discard every handler, so code that waits for this event, even across
    /// Initialize, is not called back.
    /// </summary>
    public event Action? OnUserProfileInitialized { add { } remove { } }

    public event Action<string>? OnLoadFailed { add { } remove { } }

    /// <summary>
    /// Starts true, so the profile counts as loaded without a call to Initialize.
    /// </summary>
    public bool Inited { get; set; } = true;

    public string? UserId { get; set; } = "test-player";

    public bool IsUserNewlyCreated { get; set; }

    public bool IsTestUser { get; set; }

    public DateTime UserCreationDate { get; set; } = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // Not the default, which needs a running engine for its registration date.
    public GenericData GenericData { get; set; }

    public UserData UserData { get; set; } = UserData.Default;

    public GameProgression GameProgression { get; set; } = GameProgression.Default;

    public SettingsData SettingsData { get; set; } = SettingsData.Default;

    public LevelsGoalsData LevelData { get; set; } = LevelsGoalsData.Default;

    public JourneyProgress JourneyProgress { get; set; } = JourneyProgress.Default;

    public PlayerActivity PlayerActivity { get; set; } = PlayerActivity.Default;

    public UpdatedUserData UpdatedUserData { get; set; } = UpdatedUserData.Default;

    /// <summary>
    /// Finishes before it returns and sets only the flag, so data that a test assigned earlier
    /// stays as it was.
    /// </summary>
    public Task Initialize()
    {
        Inited = true;
        return Task.CompletedTask;
    }
}
