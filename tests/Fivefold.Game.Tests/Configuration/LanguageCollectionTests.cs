/*
 * Checks, in a game without services, that the languages on offer each have a distinct name in the
 * localization table.
 */
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Configuration;

public sealed class LanguageCollectionTests
{
    [Fact]
    public void EveryLanguageOnOfferHasAColumnAndANameOfItsOwn()
    {
        using var game = new HeadlessGame(new GameOptions { Services = null });
        game.FillConfiguration();
        var name = game.Resolve<LocalizationCollection>().GetItemById("language_popup/language_name_button")!;

        var list = game.Engine.Resources.Load<LanguageCollection>(NavigationParams.CollectionsFolderPath)!;

        // Columns omit the dashes of language ids. A missing name is dropped, so it lowers the
        // count.
        var names = list.languages.Select(language => name.GetText(language.id.Replace("-", "")));
        Assert.Equal(18, names.OfType<string>().Distinct().Count());
    }
}
