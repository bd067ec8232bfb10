/*
 * Registers at application level what the gameplay module offers: view templates, the sky scene,
 * navigation routes and a few shared bindings. The module's own models and presenters are bound in
 * GameplayModuleInstaller, which the base class receives as a type argument. InstallBindings runs
 * the base installation first and then adds to it.
 */
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Gameplay.Results.HighScore;
using Fivefold.Game.Gameplay.Results.Ladder;
using Fivefold.Game.Gameplay.Results.Transition;
using Fivefold.Game.Gameplay.Screen;
using Fivefold.Game.Gameplay.Session;
using Fivefold.Game.Gameplay.Session.Reporting;
using Fivefold.Game.Gameplay.Spawning;
using Fivefold.Game.Gameplay.Tutorials;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay;

/// <summary>Binds what the gameplay module offers the application: its routes, templates and shared services.</summary>
public sealed class GameplayModuleGlobalInstaller
    : GlobalInstallerBase<GameplayModuleGlobalInstaller, GameplayModuleInstaller>
{
    /// <summary>
    /// Public, so that other code can name the module's container without an instance;
    /// SubContainerName hands the same value to the base class.
    /// </summary>
    public const string ContainerName = "GameplayModule";

    protected override string SubContainerName => ContainerName;

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Single<IWeightedSelectionService, WeightedSelectionService>();
        Container.Template(BallsGameplayView.TemplateKey, BallsGameplayView.Build);
        // The lambda makes a new view at each call, so what one popup has shown is not carried
        // over into the next.
        Container.Template(JourneyResultView.TemplateKey, () => new JourneyResultView());
        Container.Template(HighScorePopupView.TemplateKey, () => new HighScorePopupView());
        Container.Template(ResultTransitionPopupView.TemplateKey, () => new ResultTransitionPopupView());
        Container.Engine.Renderer.KeepReady(Fireworks.NightSky);
        Container.Engine.Scenes.AddScene(GameplayLoader.SceneName, () => new Sky());

        // The four presenters routed here are also bound per request in GameplayModuleInstaller,
        // so replacing one of them concerns both installers.
        this.BindRoute<BallsGameplayPresenter>(NavigationRoutes.GameplayScene);
        this.BindRoute<JourneyResultPopupPresenter>(NavigationRoutes.JourneyResultPopup);
        this.BindRoute<HighScorePresenter>(NavigationRoutes.HighScorePopup);
        this.BindRoute<ResultTransitionPopupPresenter>(NavigationRoutes.ResultTransitionPopup);
        this.BindTutorialRoutes(Container);
        BinaAnalyticsEvents();
    }

    private void BinaAnalyticsEvents() =>
        Expose<IGameOverAnalyticsEvent, GameOverAnalyticsEvent>().As<GameOverAnalyticsEvent>().PerRequest();
}
