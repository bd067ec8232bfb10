/*
 * Registers a view factory under each popup's template key and binds each route to its presenter.
 * The presenters name the same keys, so a key without its factory would leave a popup without a
 * view.
 */
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Shell.Errors;

/// <summary>Ties the two error popups to their routes.</summary>
public sealed class ErrorsModuleGlobalInstaller
    : GlobalInstallerBase<ErrorsModuleGlobalInstaller, ErrorsModuleInstaller>
{
    protected override string SubContainerName => "ErrorsModule";

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Template(ConnectionErrorPopupView.TemplateKey, () => new ConnectionErrorPopupView());
        Container.Template(ErrorPopupView.TemplateKey, () => new ErrorPopupView());
        // The names are easily confused: ConnectionLostInternetPopup offers the retry, and
        // ConnectionErrorPopup reports a backend error.
        this.BindRoute<ConnectionLostPopupPresenter>(NavigationRoutes.ConnectionLostInternetPopup);
        this.BindRoute<ErrorPopupPresenter>(NavigationRoutes.ConnectionErrorPopup);
    }
}

/// <summary>Binds the presenters, which are made anew for every opening.</summary>
public sealed class ErrorsModuleInstaller : Installer
{
    public override void InstallBindings()
    {
        // A presenter holds the state of one opening, such as the outcome of the last retry, which
        // must not pass to the next.
        Container.PerRequest<ConnectionLostPopupPresenter>();
        Container.PerRequest<ErrorPopupPresenter>();
    }
}
