using Fivefold.Game.Backend;
using Fivefold.Game.Configuration;
using Fivefold.Game.Configuration.Dlc;
using Fivefold.Game.Core;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Gameplay;
using Fivefold.Game.Lobby;
using Fivefold.Game.Profile;
using Fivefold.Game.Profile.Files;
using Fivefold.Game.Services;
using Fivefold.Game.Services.Ads;
using Fivefold.Game.Services.Analytics;
using Fivefold.Game.Services.Analytics.Events;
using Fivefold.Game.Services.Consent;
using Fivefold.Game.Services.CrashReports;
using Fivefold.Game.Services.DebugPanel;
using Fivefold.Game.Services.Notifications;
using Fivefold.Game.Shell.Audio;
using Fivefold.Game.Shell.Debugging;
using Fivefold.Game.Shell.Errors;
using Fivefold.Game.Shell.Localization;
using Fivefold.Game.Shell.Routing;

namespace Fivefold.Game.Startup;

/// <summary>The modules of the game.</summary>
public static class GlobalInstallers
{
    /// <summary>In the order of installation, which is also the order in which services are initialised.</summary>
    public static IReadOnlyList<Installer> Create() =>
    [
        new EngineInstaller(),
        new CoreGlobalInstaller(),
        new HelpersGlobalInstaller(),
        new NavigationGlobalInstaller(),
        new NavigationModuleGlobalInstaller(),
        new SharedSdksInstaller(),
        new CrashlyticsModuleGlobalInstaller(),
        new AnalyticsModuleGlobalInstaller(),
        new FirebaseAnalyticsModuleGlobalInstaller(),
        new AppTrackingTransparencyModuleGlobalInstaller(),
        new NotificationModuleGlobalInstaller(),
        new GameCommonGlobalInstaller(),
        new NorvaneGlobalInstaller(),
        new AntiFraudModuleGlobalInstaller(),
        new UserProfileGlobalInstaller(),
        new ConfigurationsGlobalInstaller(),
        new ProjectItemsModuleGlobalInstaller(),
        new DlcModuleGlobalInstaller(),
        new AudioModuleGlobalInstaller(),
        new LocalizationServiceGlobalInstaller(),
        new ErrorsModuleGlobalInstaller(),
        new GameplayModuleGlobalInstaller(),
        new LobbyGlobalInstaller(),
        new AdvertisementModuleGlobalInstaller(),
        new DebugPanelGlobalInstaller(),
        new SplashModuleGlobalInstaller(),
        new GDPRGlobalInstaller(),
    ];
}
