/*
 * Compares the pushed segment name with the stored one, and stores, clears and reports it only as
 * far as needed. The token is checked once at the start, so a move that has begun is carried
 * through.
 */
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Profile;

namespace Fivefold.Game.Startup.Commands.Player;

/// <summary>Moves the player to a segment that the server pushed, and clears the push at the backend.</summary>
public sealed class CheckAndUpdateSegmentCommand(
    IUserProfile profile, UserAnalyticsManager userAnalytics, INorvaneStateStorage stateStorage) : ICommand
{
    public async Task ExecuteAsync(CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested
            || profile.UpdatedUserData.newSegmentName is not { Length: > 0 } pushed)
        {
            return;
        }

        var previous = profile.UserData.segmentName;
        if (pushed == previous)
        {
            await ClearPushedSegment();
            return;
        }

        // Stored before the push is cleared: if clearing fails, the push is still there, and a run
        // that finds both names equal just clears it.
        profile.UserData = profile.UserData with { segmentName = pushed };
        await ClearPushedSegment();
        userAnalytics.SendUserSegmentChangeEvent(previous, pushed);
    }

    private Task ClearPushedSegment() =>
        stateStorage.SaveMyStatesAsync(new Dictionary<string, string> { [nameof(UpdatedUserData)] = "" });
}
