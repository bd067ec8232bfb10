/*
 * Sets the parts of the profile back to their defaults, empties the preferences and quits.
 * Quitting comes last, so that the resets are made before the game is told to close.
 */
using Fivefold.Engine;
using Fivefold.Engine.Storage;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Sdks.DebugPanel;

namespace Fivefold.Game.Services.DebugPanel.Cheats;

/// <summary>Makes the player a beginner again and quits, so that the next launch starts afresh.</summary>
public sealed class UserProfileCheat(
    IDebugPanel panel, IUserProfile profile, Preferences preferences, AppLifecycle lifecycle) : IDebugCheat
{
    public string CategoryID => "UserProfile";

    public void Initialize() => panel.AddButton("Reset User Profile", Reset, CategoryID);

    private void Reset()
    {
        profile.SettingsData = SettingsData.Default;
        profile.GameProgression = GameProgression.Default;
        profile.GenericData = GenericData.Default;
        // The one part that differs from its default: playtime counting is switched on for the new
        // beginner.
        profile.UserData = UserData.Default with { isCountingPlaytime = true };
        profile.JourneyProgress = JourneyProgress.Default;
        profile.LevelData = LevelsGoalsData.Default;
        profile.PlayerActivity = PlayerActivity.Default;
        // Removes what is kept outside the profile, such as the consent version and the
        // acquisition mark.
        preferences.DeleteAll();
        lifecycle.Quit();
    }
}
