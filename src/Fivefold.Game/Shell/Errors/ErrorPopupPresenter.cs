/*
 * Runs the popup for a backend error. AfterSpawn connects the view and the close requests, then
 * reports the message that came with the route's parameters. The support button opens a mail made
 * with the user's id, and a close request for this popup's route closes it with false.
 */
using Fivefold.Engine.Platform;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Ui.Presenters;

namespace Fivefold.Game.Shell.Errors;

/// <summary>Reports a backend error to analytics and lets the player write to support.</summary>
public sealed class ErrorPopupPresenter(
    IPopupsViewsSpawner spawner,
    IUserProfile profile,
    IAudioManager audio,
    IWindowEventManager windowEvents,
    UrlOpener urls,
    SystemConstants constants) : PopupPresenter<ErrorPopupView>(spawner)
{
    protected override string PopupViewTemplateKey => ErrorPopupView.TemplateKey;

    /// <summary>
    /// Goes only to analytics from here; it is not handed to the view.
    /// </summary>
    private string? ErrorMessage => GetRouteParameter<string>(NavigationParams.ErrorMessage);

    /// <summary>The name under which the message is reported.</summary>
    private string? ErrorParameter => GetRouteParameter<string>(NavigationParams.ParameterName);

    protected override void AfterSpawn()
    {
        PopupView.OnSupportPressed += WriteToSupport;
        windowEvents.OnClose += OnCloseRequested;
        // The source of close requests may outlive the popup. Without this step it would go on
        // calling a presenter whose view is gone.
        PopupView.Destroyed += () => windowEvents.OnClose -= OnCloseRequested;
        // The parameter needs both a name and a message. If either is missing, the event is still
        // sent, without parameters.
        analytics.SendEvent(
            AnalyticEventNames.ConnectionErrorPopupShown,
            string.IsNullOrEmpty(ErrorMessage) || string.IsNullOrEmpty(ErrorParameter)
                ? null
                : new Dictionary<string, object> { [ErrorParameter] = ErrorMessage });
        base.AfterSpawn();
    }

    private void WriteToSupport()
    {
        urls.Open(SupportMail.For(constants.SupportEmail, profile.UserId));
        audio.PlaySound(AudioParams.GeneralTap);
    }

    private void OnCloseRequested(Route route)
    {
        // Close requests for other routes arrive here too and must be ignored.
        if (route.Path == NavigationRoutes.ConnectionErrorPopup.Path)
        {
            audio.PlaySound(AudioParams.GeneralTap);
            Close(false);
        }
    }
}
