using System.Globalization;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Startup.Sequence;

namespace Fivefold.Game.Startup.Commands.Finishing;

/// <summary>Sets the user properties about the install, this login and the audio switches.</summary>
public sealed class SendAnalyticsInstallPropertyCommand(IAnalytics analytics, IUnbiasedTime time, IUserProfile profile)
    : InstantCommand
{
    private const string DateFormat = "yyyy-MM-dd";
    private const string DateTimeFormat = "yyyy-MM-ddTHH:mm:ss";

    protected override void Run()
    {
        analytics.SetOnce(AnalyticUserProperties.InstallDatetime, Now(DateTimeFormat));
        analytics.SetUserProperty(AnalyticUserProperties.LastLoginDatetime, Now(DateTimeFormat));
        analytics.SetOnce(AnalyticUserProperties.InstallDate, Now(DateFormat));
        analytics.SetUserProperty(AnalyticUserProperties.LastLoginDate, Now(DateFormat));
        analytics.SetUserProperty(AnalyticUserProperties.UserLifeTime, (time.UtcNow - profile.UserCreationDate).Days);
        analytics.SetUserProperty(AnalyticUserProperties.IsSoundOn, profile.SettingsData.isSoundsOn);
        analytics.SetUserProperty(AnalyticUserProperties.IsMusicOn, profile.SettingsData.isMusicOn);
    }

    private string Now(string format) => time.UtcNow.ToString(format, CultureInfo.InvariantCulture);
}
