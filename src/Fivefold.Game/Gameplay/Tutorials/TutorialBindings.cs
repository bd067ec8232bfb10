/*
 * Registers the tutorial popups in three groups that must agree: a presenter type, a view factory
 * under the view's TemplateKey, and a route that leads to the presenter. The two methods take
 * different containers, so presenters go into the module's own and templates into the
 * application's. A new popup therefore needs a line in each group.
 */
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Gameplay.Tutorials.Lessons;
using Fivefold.Game.Gameplay.Tutorials.Overlay;
using Fivefold.Game.Gameplay.Tutorials.Popups;

namespace Fivefold.Game.Gameplay.Tutorials;

/// <summary>The tutorials' share of the gameplay module's bindings.</summary>
internal static class TutorialBindings
{
    /// <summary>For the module's own container.</summary>
    public static void BindTutorialPresenters(this BindingRegistry container)
    {
        container.Single<TutorialServices>();
        container.PerRequest<CompleteTutorialPresenter>();
        container.PerRequest<HintCharacterPresenter>();
        container.PerRequest<LinesTutorialPresenter>();
        container.PerRequest<ScoreTutorialPresenter>();
        container.PerRequest<StickerTutorialPresenter>();
        container.PerRequest<ChargerTutorialPresenter>();
    }

    /// <summary>For the application container.</summary>
    public static void BindTutorialRoutes(this IModuleInstaller module, BindingRegistry container)
    {
        // The factories are lambdas, so registering builds no view; nodes and animators come into
        // being when a factory is run.
        container.Template(CompleteTutorialView.TemplateKey, () => new CompleteTutorialView());
        container.Template(HintCharacterView.TemplateKey, () => new HintCharacterView());
        container.Template(LinesTutorialView.TemplateKey, () => new LinesTutorialView());
        container.Template(ScoreTutorialView.TemplateKey, () => new ScoreTutorialView());
        container.Template(StickerTutorialView.TemplateKey, () => new StickerTutorialView());
        container.Template(ChargerTutorialView.TemplateKey, () => new ChargerTutorialView());

        // A route is tied to a presenter by type alone, so that type must also be registered in
        // BindTutorialPresenters.
        module.BindRoute<CompleteTutorialPresenter>(NavigationRoutes.CompleteTutorialPopup);
        module.BindRoute<HintCharacterPresenter>(NavigationRoutes.CharacterHintPopup);
        module.BindRoute<LinesTutorialPresenter>(NavigationRoutes.LinesTutorialPopup);
        module.BindRoute<ScoreTutorialPresenter>(NavigationRoutes.ScoreTutorialPopup);
        module.BindRoute<StickerTutorialPresenter>(NavigationRoutes.StickerTutorialPopup);
        module.BindRoute<ChargerTutorialPresenter>(NavigationRoutes.ChargerTutorialPopup);
    }
}
