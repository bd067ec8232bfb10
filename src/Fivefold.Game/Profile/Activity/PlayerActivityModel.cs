using Fivefold.Game.Contracts.Profile;

namespace Fivefold.Game.Profile.Activity;

/// <summary>Keeps the play days in the profile.</summary>
public sealed class PlayerActivityModel(IUserProfile userProfile) : IPlayerActivityModel
{
    public int CountPlayGameDays => userProfile.PlayerActivity.countPlayGameDays;

    public void SetPlayerActivity(DateTime lastEnterLevelDate, bool isAddPlayGameDay) =>
        userProfile.PlayerActivity =
            new PlayerActivity(lastEnterLevelDate, CountPlayGameDays + (isAddPlayGameDay ? 1 : 0));

    // Not by way of local time, which is ambiguous for an hour each autumn.
    public DateTime GetLastFirstEnterLevelDate() =>
        userProfile.PlayerActivity.lastTimeEnterLevel.ToUniversalTime();
}
