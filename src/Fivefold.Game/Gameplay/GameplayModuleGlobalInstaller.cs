using Fivefold.Engine.Resources;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Gameplay.Screen;
using Fivefold.Game.Gameplay.Spawning;
using Fivefold.Game.Gameplay.Tutorials;

namespace Fivefold.Game.Gameplay;

/// <summary>Binds what the gameplay module offers the application: its routes, templates and shared services.</summary>
public sealed class GameplayModuleGlobalInstaller
    : GlobalInstallerBase<GameplayModuleGlobalInstaller, GameplayModuleInstaller>
{
    public const string ContainerName = "GameplayModule";

    protected override string SubContainerName => ContainerName;

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Single<IWeightedSelectionService, WeightedSelectionService>();
        Container.Template(BallsGameplayView.TemplateKey, BallsGameplayView.Build);
        this.BindTutorialRoutes(Container);
    }
}
