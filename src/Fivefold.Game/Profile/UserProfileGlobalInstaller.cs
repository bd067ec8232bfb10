/*
 * Registers the profile services at two levels. UserProfileModuleInstaller binds the profile, its
 * sync classes, the inventory and the clock, while the global installer binds the older backend's
 * client, the login and the user id, and exposes selected module interfaces. Both also register
 * settings together with a check that returns a problem text or null.
 */
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Profile.Activity;
using Fivefold.Game.Profile.Clock;
using Fivefold.Game.Profile.Inventory;
using Fivefold.Game.Profile.OlderBackend;
using Fivefold.Game.Profile.Store;
using Fivefold.Game.Profile.Sync;
using Fivefold.Sdks.PlayFab;

namespace Fivefold.Game.Profile;

/// <summary>Wires the profile, the user id, the unbiased clock, the older backend and its inventory.</summary>
public sealed class UserProfileGlobalInstaller
    : GlobalInstallerBase<UserProfileGlobalInstaller, UserProfileModuleInstaller>
{
    protected override string SubContainerName => "UserProfile";

    public override void InstallSettings() => Container.Settings<PlayFabSettings>(PlayFabSettings.Section, FindProblem);

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Single<IPlayFabClientAPI, PlayFabClientAPI>();
        // UserProfile, bound inside the module, takes this class and IUserIdProvider in its
        // constructor, so both must be resolvable from there.
        Container.Single<PlayFabAuthModule>();
        Container.Single<IUserIdProvider, UserIdProvider>();
        Container.Single<IPlayerActivityModel, PlayerActivityModel>();
        Container.PerRequest<AppsFlyerWrapper>();
        // Each interface exposed from here on is bound in UserProfileModuleInstaller; dropping a
        // binding there means dropping its line here.
        Expose<IUserProfile>();
        Expose<IInventory>();
        Expose<IInventoryLocalData>();
        Expose<IBoosterManager>();
        Expose<IUnbiasedTime>();
        Expose<ITitleData>();
    }

    /// <summary>
    /// The first matching arm wins, so one problem is reported at a time. A blank Host passes, and
    /// a timeout of 3600 passes while 0 or 3601 does not.
    /// </summary>
    private static string? FindProblem(PlayFabSettings settings) => settings switch
    {
        _ when !string.IsNullOrWhiteSpace(settings.Host) && !IsHttps(settings.Host) => "Host must be an https address",
        { ProdEnvironment: "" } => "ProdEnvironment must name a title",
        { TimeoutSeconds: not (> 0 and <= 3600) } => "TimeoutSeconds must be above 0 and at most 3600",
        _ => null,
    };

    // The login carries the device identifier, which opens the account.
    private static bool IsHttps(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;
}

/// <summary>Binds the module's own services.</summary>
public sealed class UserProfileModuleInstaller : Installer
{
    public override void InstallSettings() =>
        Container.Settings<UnbiasedTimeSettings>(UnbiasedTimeSettings.Section, settings => settings.FindProblem());

    public override void InstallBindings()
    {
        Container.Single<SectionFiles>();
        // Shared by UserProfile, the loader and the uploader: what the profile writes must be what
        // the uploader finds, so they need the same instance.
        Container.Single<ProfileCache>();
        Container.Single<MigrationAnalytics>();
        Container.Single<ProfileLoader>();
        Container.Single<ProfileUploader>();
        Container.Single<IUserProfile, UserProfile>();

        Container.Single<IInventoryLocalData, InventoryLocalData>();
        Container.Single<InventoryBackend>();
        Container.Single<InventoryLedger>();
        Container.Single<InventoryLoader>();
        Container.Single<InventorySynchronizer>();
        // Qualified because the bare name would mean the namespace Inventory here, not the class.
        Container.Single<IInventory, Inventory.Inventory>();
        Container.Single<IBoosterManager, BoosterManager>();

        Container.Single<IUnbiasedTime, UnbiasedTime>();
        Container.Single<ITitleData, TitleData>();
    }
}
