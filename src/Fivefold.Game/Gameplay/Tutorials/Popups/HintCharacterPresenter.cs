/*
 * Fills a popup with a hint taken from the route and a localized tap prompt, then opens it. A tap
 * lets the view close itself first, with the presenter's Close passed along as a callback. Dispose
 * undoes the subscriptions and cancels the closing token, whether the popup has closed or the
 * application quits.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Localization;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Ui.Presenters;

namespace Fivefold.Game.Gameplay.Tutorials.Popups;

/// <summary>Has the character say the hint that the route carries, until the player taps.</summary>
public sealed class HintCharacterPresenter(
    IPopupsViewsSpawner popupsViewsSpawner, IL12 l12, IApplicationEventsProvider applicationEventsProvider)
    : PopupPresenter<HintCharacterView>(popupsViewsSpawner)
{
    private const string TapToContinueLocalizationKey = "general/tap_to_continue_button";

    private CancellationTokenSource? _cancellationTokenSource;

    protected override string PopupViewTemplateKey => HintCharacterView.TemplateKey;

    private string? HintProperty => GetRouteParameter<string>(NavigationParams.CharacterHintProperty);

    protected override void AfterSpawn()
    {
        base.AfterSpawn();
        SetCharacterHint();
        SetTapToContinueText();
        PopupView.OnContinueButtonClick += ContinueButtonClick;
        applicationEventsProvider.OnAppQuit += Dispose;
        // Opened last, so the texts and the tap handler are in place before the popup shows.
        PopupView.Open();
    }

    protected override Task AfterClose()
    {
        Dispose();
        return base.AfterClose();
    }

    private void SetCharacterHint()
    {
        // A missing hint is only logged; the popup still opens and can be tapped away.
        if (HintProperty is { } hint)
        {
            PopupView.SetHintText(hint);
        }
        else
        {
            Log.Error("Hint is null");
        }
    }

    private void SetTapToContinueText()
    {
        // Only null counts as missing here, so an empty text is passed to the view.
        if (l12[TapToContinueLocalizationKey] is { } text)
        {
            PopupView.SetTapToContinueText(text);
        }
        else
        {
            Log.Error("Localization TapToContinue is null");
        }
    }

    private void ContinueButtonClick()
    {
        // Kept in a field so that Dispose can cancel a closing still under way.
        _cancellationTokenSource = new CancellationTokenSource();
        PopupView.Close(_cancellationTokenSource, Close).Forget();
    }

    /// <summary>
    /// Can run twice, on quitting and after closing. The second run changes nothing, since removing
    /// an absent handler has no effect and the source is null by then.
    /// </summary>
    private void Dispose()
    {
        // On quitting or after closing the view may no longer exist, so it is checked before being
        // touched.
        if (HasView)
        {
            PopupView.OnContinueButtonClick -= ContinueButtonClick;
        }

        applicationEventsProvider.OnAppQuit -= Dispose;
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = null;
    }
}
