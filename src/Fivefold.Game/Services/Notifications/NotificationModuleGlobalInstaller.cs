/*
 * Binds the push settings, the local push SDK and the notification manager as singles.
 * GameNotificationManager receives LocalPush through its IPushSdk constructor parameter, so
 * exchanging the SDK means changing that one binding and leaves the manager as it is.
 */
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using Fivefold.Sdks.Push;

namespace Fivefold.Game.Services.Notifications;

/// <summary>Wires push notifications.</summary>
public sealed class NotificationModuleGlobalInstaller
    : GlobalInstallerBase<NotificationModuleGlobalInstaller, NotificationModuleInstaller>
{
    protected override string SubContainerName => "NotificationModule";

    public override void InstallSettings() => Container.Settings<PushSettings>("Push");

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Single<IPushSdk, LocalPush>();
        Container.Single<INotificationManager, GameNotificationManager>();
    }
}

/// <summary>The module keeps nothing to itself.</summary>
public sealed class NotificationModuleInstaller : Installer;
