/*
 * Connects the language list to the profile and the localization. Opening fills the rows from the
 * language resources and marks the one stored in the profile. A tap goes from the row through the
 * view to ChangeLanguage, which stores and applies it, and the localization's change event then
 * renews the popup's own texts. Closing by the cross sends the opening language down the same
 * path, which takes the choice back.
 */
using Fivefold.Engine;
using Fivefold.Engine.Rendering;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Localization;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Ui.Presenters;

namespace Fivefold.Game.Lobby.Languages;

/// <summary>Lists the languages, each under its own name, and switches to one as soon as it is tapped.</summary>
public sealed class LanguagePopupPresenter(
    IPopupsViewsSpawner spawner, IUserProfile profile, IL12 l12, IAudioManager audio, GameEngine engine)
    : PopupPresenter<LanguagePopupView>(spawner)
{
    protected override string PopupViewTemplateKey => LanguagePopupView.TemplateKey;

    protected override void AfterSpawn()
    {
        PopupView.OnCLose += ClosePopup;
        PopupView.OnChangeLanguage += ChangeLanguage;
        PopupView.OnSelectLanguage += SelectLanguage;
        l12.OnChangeLanguage += SetLocalization;
        SetLocalization();

        // Keeps the order of the resources, which the view needs to find a row by index. Add
        // throws if two languages share an id.
        var rows = new OrderedDictionary<string, (string? Name, Sprite Flag)>();
        foreach (var language in engine.Resources.LoadLanguages())
        {
            // The second argument asks for the text in that row's language, so the names need no
            // renewal when the language changes.
            rows.Add(language.id, (l12["language_popup/language_name_button", language.id], language.sprite));
        }

        PopupView.SpawnLanguages(rows, profile.GenericData.userInterfaceLanguage);
    }

    protected override Task AfterClose()
    {
        // The localization outlives the popup and would go on updating a closed view.
        l12.OnChangeLanguage -= SetLocalization;
        return base.AfterClose();
    }

    private void SetLocalization() =>
        PopupView.SetLocalization(l12["language_popup/select_language_panel"], l12["language_popup/ok_button"]);

    private void ChangeLanguage(string? languageId)
    {
        // The cross also reports a language when nothing was changed, and this check makes that a
        // no-op.
        if (languageId != profile.GenericData.userInterfaceLanguage)
        {
            // Stored before it is applied, so handlers of the change event already find the new
            // language in the profile.
            profile.GenericData = profile.GenericData with { userInterfaceLanguage = languageId };
            l12.TrySetLocalization(languageId);
        }
    }

    // The choice was stored when its row was tapped.
    private void SelectLanguage() => ClosePopup();

    private void ClosePopup()
    {
        audio.PlaySound(AudioParams.GeneralTap);
        Close();
    }
}
