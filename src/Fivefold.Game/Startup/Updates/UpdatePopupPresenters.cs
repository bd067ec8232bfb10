using Fivefold.Engine.Platform;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Localization;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Ui.Presenters;

namespace Fivefold.Game.Startup.Updates;

/// <summary>Sends the player to the store. The popup stays open meanwhile.</summary>
public abstract class UpdatePopupPresenter<TView>(
    IPopupsViewsSpawner spawner, IL12 texts, IAudioManager audio, UrlOpener urls) : PopupPresenter<TView>(spawner)
    where TView : UpdateCardView
{
    /// <summary>The area of the popup's own localised texts.</summary>
    protected abstract string TextArea { get; }

    /// <summary>Replaces the template's English texts with those of the current language.</summary>
    public void SetLocalization() => PopupView.SetLocalization(
        texts[$"{TextArea}/required_update_title"],
        texts[$"{TextArea}/description_panel"],
        texts["force_update/required_update_popups/update_button"]);

    protected override void AfterSpawn()
    {
        base.AfterSpawn();
        PopupView.OnUpdate += UpdateApp;
    }

    private void UpdateApp()
    {
        audio.PlaySound(AudioParams.GeneralTap);
        urls.Open(GetRouteParameter(NavigationParams.GoToUrlKey, ""));
    }
}

/// <summary>Demands an update, and offers no way past it.</summary>
public sealed class ForceUpdatePopupPresenter(
    IPopupsViewsSpawner spawner, IL12 texts, IAudioManager audio, UrlOpener urls)
    : UpdatePopupPresenter<ForceUpdatePopupView>(spawner, texts, audio, urls)
{
    protected override string PopupViewTemplateKey => ForceUpdatePopupView.TemplateKey;

    protected override string TextArea => "force_update_popup";
}

/// <summary>Offers an update that the player may decline.</summary>
public sealed class UpdateAppPopupPresenter(
    IPopupsViewsSpawner spawner, IL12 texts, IAudioManager audio, UrlOpener urls)
    : UpdatePopupPresenter<UpdateAppPopupView>(spawner, texts, audio, urls)
{
    protected override string PopupViewTemplateKey => UpdateAppPopupView.TemplateKey;

    protected override string TextArea => "required_update_popup";

    protected override void AfterSpawn()
    {
        base.AfterSpawn();
        PopupView.OnClose += Close;
    }
}
