using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Startup.Sequence;

namespace Fivefold.Game.Startup.Commands.Player;

/// <summary>Gives crash reports and event analytics the user id. Only the former is waited for.</summary>
public sealed class FirebaseInitializeCommand(
    IFirebaseAnalyticsAdapter eventAnalytics, IUserProfile profile, ICrashlyticsManager crashReports) : StartupCommand
{
    protected override async Task RunAsync(CancellationToken token)
    {
        var userId = profile.UserId ?? "";
        await crashReports.Initialize(userId);
        eventAnalytics.Initialize(userId).Forget();
    }
}
