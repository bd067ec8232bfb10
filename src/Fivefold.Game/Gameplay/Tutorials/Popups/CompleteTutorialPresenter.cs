/*
 * Connects the congratulation card's two buttons to closing the popup. Handlers are attached once
 * the view has spawned and removed after closing, and both buttons end in the same path.
 */
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Localization;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Ui.Presenters;

namespace Fivefold.Game.Gameplay.Tutorials.Popups;

/// <summary>Shows the congratulation until either of its buttons closes it.</summary>
public sealed class CompleteTutorialPresenter(
    IPopupsViewsSpawner popupsViewsSpawner, INavigation navigationService, IL12 l12, IAudioManager audioManager)
    : PopupPresenter<CompleteTutorialView>(popupsViewsSpawner)
{
    private readonly INavigation _navigationService = navigationService;
    private readonly IL12 _l12 = l12;

    protected override string PopupViewTemplateKey => CompleteTutorialView.TemplateKey;

    protected override void AfterSpawn()
    {
        base.AfterSpawn();
        PopupView.OnContinue += Continue;
        PopupView.OnRestart += Restart;
    }

    protected override Task AfterClose()
    {
        // The view may already be gone here, in which case there is nothing to detach from.
        if (PopupView is { } view)
        {
            view.OnContinue -= Continue;
            view.OnRestart -= Restart;
        }

        return base.AfterClose();
    }

    private void Continue()
    {
        // The tap sound starts before closing does.
        audioManager.PlaySound(AudioParams.GeneralTap);
        Close();
    }

    /// <summary>
    /// Takes the same path as Continue, sound included; it starts no tutorial itself.
    /// </summary>
    private void Restart() => Continue();
}
