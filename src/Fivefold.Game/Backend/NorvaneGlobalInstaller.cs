/*
 * Registers the backend client's settings and services with the application container. Without a
 * settings section, NorvaneSettings is still bound but wraps null, and the failure comes when a
 * setting is first read through it.
 */
using Fivefold.Game.Backend.Calls;
using Fivefold.Game.Backend.Sessions;
using Fivefold.Game.Backend.SignIn;
using Fivefold.Game.Backend.Storage;
using Fivefold.Game.Backend.TestScreen;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Core.Injection;
using Fivefold.Sdks.Android;

namespace Fivefold.Game.Backend;

/// <summary>Binds the backend client straight into the application container; it has no child container.</summary>
public sealed class NorvaneGlobalInstaller : GlobalInstallerBase<NorvaneGlobalInstaller, NorvaneInstaller>
{
    protected override string SubContainerName => "Norvane";

    /// <summary>
    /// The section is read while installing, and the one object is shared, so a change of
    /// environment made on it is seen by the next StartChannel.
    /// </summary>
    public override void InstallSettings() => Container.Instance(new NorvaneSettings(ReadSettings()));

    public override void InstallBindings()
    {
        Container.Single<INorvaneAuthManager, NorvaneAuthManager>();
        Container.Single<INorvaneSessionExpirationHandler, NorvaneSessionExpirationHandler>();
        Container.Single<INorvaneStateStorage, NorvaneStateStorage>();
        Container.Single<INorvaneUserProperties, NorvaneUserProperties>();
        Container.Single<INorvaneMigrationChecker, NorvaneMigrationChecker>();
        Container.Single<IAppConfigProvider, AppConfigProvider>();
        Container.Single<IPermissionDeniedHandler, PermissionDeniedHandler>();
        Container.Single<IServerDateTimeProvider, ServerDateTimeProvider>();
        Container.Single<AndroidSharedPrefsWrapper>().WithInterfaces();

        // Has to be single: it holds the channel and the session's tokens, and a second instance
        // would have neither.
        Container.Single<NorvaneClientAPI>();
        Container.Single<RequestTimeTracker>();
        Container.Single<RequestInfoProvider>();
        Container.Single<SignInOptions>();
        Container.Single<AndroidInstallation>();
        Container.Single<SimulatedAndroidBridge>().As<IAndroidBridge>();
        Container.Single<NorvaneSceneInstaller>().NonLazy();
    }

    /// <summary>
    /// FindProblem gives null for acceptable settings and a text otherwise: an empty HostAddress
    /// passes, while a CallTimeoutSeconds of 0 or 3601 is reported.
    /// </summary>
    private NorvaneSharedSettings? ReadSettings() =>
        Container.HasSettings(NorvaneSettings.Section)
            ? Container.Settings<NorvaneSharedSettings>(NorvaneSettings.Section, settings => settings.FindProblem())
            : null;
}

/// <summary>The module's inner installer, which has nothing to bind.</summary>
public sealed class NorvaneInstaller : Installer;
