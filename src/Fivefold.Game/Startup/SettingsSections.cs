using Fivefold.Game.Backend.Calls;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Profile;
using Fivefold.Game.Profile.Clock;
using Fivefold.Game.Services.Ads.Mediation;
using Fivefold.Game.Services.Analytics.Attribution;
using Fivefold.Game.Services.DebugPanel;
using Fivefold.Game.Shell.Common.Reachability;
using Fivefold.Game.Shell.Debugging;
using Fivefold.Sdks.Ads.Local;
using Fivefold.Sdks.Attribution;
using Fivefold.Sdks.PlayFab;
using Microsoft.Extensions.Configuration;

namespace Fivefold.Game.Startup;

/// <summary>
/// Every settings section that the modules read, with the checks that their installers make. A host reads them all
/// before it opens anything, so that a wrong setting ends the launch there and not in a window that closes at once.
/// </summary>
public static class SettingsSections
{
    /// <summary>Reads and checks the sections as the installers will.</summary>
    /// <param name="configuration">
    /// The settings as the player left them: the checks let a blank address through, which the local services fill.
    /// </param>
    /// <exception cref="SettingsException">A setting is of the wrong kind or has a wrong value.</exception>
    public static void Check(IConfiguration configuration)
    {
        Read<DebugLinkSettings>(DebugLinkSettings.Section, settings => settings.FindProblem());
        Read<AttributionSettings>("AppsFlyer");
        Read<LocalAttributionSettings>("AppsFlyer");
        Read<PushSettings>("Push");
        Read<ReachabilitySettings>(ReachabilitySettings.Section, settings => settings.FindProblem());
        Read<NorvaneSharedSettings>(NorvaneSettings.Section, settings => settings.FindProblem());
        Read<PlayFabSettings>(PlayFabSettings.Section, UserProfileGlobalInstaller.FindProblem);
        Read<UnbiasedTimeSettings>(UnbiasedTimeSettings.Section, settings => settings.FindProblem());
        Read<ConfigHostSettings>(ConfigHostSettings.Section, settings => settings.FindProblem());
        Read<SystemConstants>(nameof(SystemConstants));
        Read<AdSettings>("Ads");
        Read<LocalAdSettings>("Ads");
        Read<DebugPanelSettings>("DebugPanel");
        Read<ConsentSettings>("Consent");

        void Read<T>(string section, Func<T, string?>? findProblem = null) where T : class =>
            SettingsReader.Read(configuration, section, findProblem);
    }
}
