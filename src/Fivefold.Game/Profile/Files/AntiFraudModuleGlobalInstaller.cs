using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Profile.Files;

/// <summary>Wires the encrypted file store and its migrator.</summary>
public sealed class AntiFraudModuleGlobalInstaller
    : GlobalInstallerBase<AntiFraudModuleGlobalInstaller, AntiFraudModuleInstaller>
{
    protected override string SubContainerName => "AntiFraudModule";

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Single<IEncryptedFilesHandler, EncryptedFilesHandler>();
        Container.Single<ICachedFilesMigrator, CachedFilesMigrator>();
    }
}

/// <summary>The module keeps nothing to itself.</summary>
public sealed class AntiFraudModuleInstaller : Installer;
