/*
 * Shows the consent notice while the model reports no acceptance, and hides it when the model
 * raises its acceptance event. Initialize has to come first: until it stores the view,
 * SetActiveGdpr and SetLocalization do nothing.
 */
using Fivefold.Game.Contracts.Localization;
using Fivefold.Game.Contracts.Services;

namespace Fivefold.Game.Ui.Consent;

/// <summary>Runs the consent notice for one opening of the journey screen, whose start button accepts.</summary>
public sealed class GdprPanelManager(IGdprModel gdprModel, IL12 l12, ConsentSettings settings) : IDisposable
{
    private GdprPanelView? _gdprPanelView;

    public void Initialize(GdprPanelView gdprPanelView)
    {
        _gdprPanelView = gdprPanelView;
        gdprPanelView.SetPolicyUrl(settings.PolicyUrl);

        var isAccepted = gdprModel.IsGdprAccepted;
        SetActiveGdpr(!isAccepted);
        if (!isAccepted)
        {
            // Only an unaccepted start subscribes, since a notice that is already hidden has
            // nothing to wait for.
            gdprModel.OnGdprAccepted += HideNotice;
        }
    }

    public void CheckAndAcceptGdpr()
    {
        if (!gdprModel.IsGdprAccepted)
        {
            gdprModel.AcceptGdpr();
        }
    }

    /// <summary>
    /// Removing a handler that was not added does nothing, so this may run before Dispose or after
    /// an accepted start.
    /// </summary>
    public void UnsubscribeEvents() => gdprModel.OnGdprAccepted -= HideNotice;

    public void SetActiveGdpr(bool isActive) => _gdprPanelView?.SetActiveGdpr(isActive);

    public void SetLocalization() =>
        _gdprPanelView?.SetLocalization(l12["classic_tutorial/welcome_gdpr"], l12["classic_tutorial/gdpr"]);

    public void Dispose() => UnsubscribeEvents();

    private void HideNotice() => SetActiveGdpr(false);
}
