/*
 * Writes a new session id on each run, then uses a stored flag to do the first-start work once and
 * the profile to decide whether playtime counts.
 */
using Fivefold.Engine.Storage;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Startup.Sequence;

namespace Fivefold.Game.Startup.Commands.Finishing;

/// <summary>Marks the installation as started, names the session, and starts counting the playtime.</summary>
public sealed class CheckFirstStartCommand(
    IUserProfile profile, IAnalyticPlaytimeModel playtime, Preferences preferences) : InstantCommand
{
    protected override void Run()
    {
        preferences.SetString(LobbyConstants.SessionId, Guid.NewGuid().ToString());
        if (preferences.GetInt(AnalyticParametersNames.IsFirstStart) != 1)
        {
            preferences.SetInt(AnalyticParametersNames.IsFirstStart, 1);
            profile.UserData = profile.UserData with { isCountingPlaytime = true };
        }

        // The switch is read from the profile, outside the block above, so a later launch that
        // skips the block still counts.
        if (profile.UserData.isCountingPlaytime)
        {
            playtime.StartCountingPlayTime();
        }
    }
}
