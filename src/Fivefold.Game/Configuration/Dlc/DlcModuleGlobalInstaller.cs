/*
 * Wires up downloadable content: one load path provider and one catalogue are shared, while
 * loaders, preloader and cleaner are made per request, so the assets that one consumer's loader
 * tracks are not released by another's UnloadAll.
 */
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Dlc;
using Fivefold.Game.Core.Injection;
using Fivefold.Sdks.AssetBundles;

namespace Fivefold.Game.Configuration.Dlc;

/// <summary>Binds the bundle catalogue and the services over it. Each consumer gets loaders of its own.</summary>
public sealed class DlcModuleGlobalInstaller : GlobalInstallerBase<DlcModuleGlobalInstaller, DlcModuleInstaller>
{
    protected override string SubContainerName => "DlcModule";

    public override void InstallBindings()
    {
        base.InstallBindings();
        var engine = Container.Engine;
        Container.Single(services => new RemoteLoadPathProvider(
            $"https://{services.Resolve<ConfigHostSettings>().StorageHost}", engine.Application.Identifier));
        Container.Single<IBundleCatalogue>(services =>
        {
            var paths = services.Resolve<RemoteLoadPathProvider>();
            // The catalogue gets a function, not the address, so that it can pick up a path chosen
            // later through SetRemoteLoadPath.
            var catalogue = new BundleCatalogue(engine, () => paths.CdnUrl);
            // Configuration items find the catalogue under this path, as they have no container to
            // ask.
            engine.Resources.Add(IBundleCatalogue.ResourcePath, () => catalogue);
            return catalogue;
        });

        // Building the handler resolves the catalogue and so runs the factory above, which
        // registers the resource path even if no consumer has asked for a loader.
        Container.Single<IInitializable, BundlesExceptionsHandler>().NonLazy();
        Container.PerRequest<ISpritesContentLoader, SpritesContentLoader>();
        Container.PerRequest<ISceneObjectsContentLoader, SceneObjectsContentLoader>();
        Container.PerRequest<IContentPreloader, ContentPreloader>();
        Container.PerRequest<IContentCleaner, ContentCleaner>();
    }
}

/// <summary>The module keeps nothing to itself.</summary>
public sealed class DlcModuleInstaller : Installer;
