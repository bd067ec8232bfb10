/*
 * Covers the language list: its rows, the preview on a tap, and the difference between confirming
 * and closing. The language lives in two places, the saved profile and the localization service,
 * and they must agree once the popup has gone.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Localization;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Lobby.Languages;
using Fivefold.Game.Ui.Widgets;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Lobby;

public sealed class LanguagePopupTests : LobbyTestBase
{
    [Fact]
    public void EveryLanguageHasItsOwnNameAndTheCurrentOneIsInView()
    {
        Profile.GenericData = Profile.GenericData with { userInterfaceLanguage = "ko" };

        var rows = Open<LanguagePopupView>(NavigationRoutes.LanguagePopup).FindAll<LanguageItemView>().ToList();

        // Duplicate or absent names would bring the distinct count below 18.
        Assert.Equal(18, rows.SelectMany(ScreenReading.Texts).Distinct().Count());
        var current = Assert.Single(rows, row => row.IsHighlighted);
        Assert.Equal(["한국어"], current.Texts());
        // Being highlighted is not enough; the list must have scrolled far enough for the row to
        // take a press.
        Assert.True(Game.CanReach(current));
    }

    [Theory]
    [InlineData(true, "de")]
    [InlineData(false, "en")]
    public void ATapSwitchesAtOnceAndOnlyTheChooseButtonKeepsIt(bool isChosen, string language)
    {
        var view = Open<LanguagePopupView>(NavigationRoutes.LanguagePopup);
        var rows = view.FindAll<LanguageItemView>().ToDictionary(row => row.LanguageId);

        // The title turns German on the tap alone, before anything is confirmed. Closing without
        // choosing must therefore undo the preview and return to "en", the profile's starting
        // language.
        Game.Click(rows["fr"]);
        Game.Click(rows["de"]);
        Assert.Contains("Sprache", view.Title.Text);
        Assert.Same(rows["de"], rows.Values.Single(row => row.IsHighlighted));
        Game.Click(isChosen ? view.Find<PillButton>()! : view.CloseBtn!);

        Assert.True(view.IsDestroyed);
        Assert.Equal(language, Profile.GenericData.userInterfaceLanguage);
        Assert.Equal(language, Game.Resolve<IL12>().CurrentLanguageID);
    }
}
