/*
 * Checks text lookup by language, language switching and the shipped texts. Tests that need rows
 * fill the shared LocalizationCollection first and then read through IL12, either in the current
 * language or in one named in the call. The last test loads the shipped content and asks the font
 * library whether each text can be drawn.
 */
using Fivefold.Engine.Text;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Localization;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Shell.Localization;

public sealed class L12Tests : IDisposable
{
    /// <summary>
    /// The ID occurs twice on purpose: reads give "Level {0}", so the first row wins. Column names
    /// are the language codes without their hyphen.
    /// </summary>
    private const string Rows = """
        [{"id": "a/level", "en": "Level {0}", "ptbr": "Nível {0}", "zhcn": "关卡", "ar": "abc {0}"},
         {"id": "a/level", "en": "A later row"}]
        """;

    private readonly HeadlessGame _game = new(new GameOptions { Services = null });

    private IL12 Texts => _game.Resolve<IL12>();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Arabic comes out reversed for drawing. With an argument it is filled in first and reversed
    /// after, so "abc 12" becomes "21 cba"; reversing first would turn the placeholder into "}0{".
    /// </summary>
    [Theory]
    [InlineData("pt-br", "Nível {0}", "Nível 12")]
    [InlineData("zh-cn", "关卡", "关卡")]
    [InlineData("ar", "}0{ cba", "21 cba")]
    [InlineData("de", null, "")]
    public void ALanguageReadsItsOwnColumn(string language, string? plain, string formatted)
    {
        _game.Resolve<LocalizationCollection>().FillWithJson(Rows);
        Assert.Equal("Level {0}", Texts["a/level"]);
        // Naming a language reads its column without switching; German has no column here, so the
        // plain text is null, while the formatted one below is empty.
        Assert.Equal(plain, Texts["a/level", language]);

        Assert.True(Texts.TrySetLocalization(language));

        Assert.Equal(plain, Texts["a/level"]);
        Assert.Equal(formatted, Texts["a/level", 12]);
        Assert.Equal(language, Texts.GetCurrentLanguageCulture!.Name, ignoreCase: true);
    }

    /// <summary>
    /// Codes are matched by exact case, so "EN" and "pt-BR" are refused.
    /// </summary>
    [Theory]
    [InlineData("en", true)]
    [InlineData("EN", false)]
    [InlineData("pt-BR", false)]
    [InlineData("nl", false)]
    [InlineData("no such", false)]
    [InlineData(null, false)]
    public void OnlyAnEnabledLanguageIsSetAndAnnounced(string? language, bool isAccepted)
    {
        var changes = 0;
        Texts.OnChangeLanguage += () => changes++;

        Assert.Equal(isAccepted, Texts.TrySetLocalization(language));

        // Setting "en" announces a change although it is already current; a refused language
        // leaves "en" in place and announces nothing.
        Assert.Equal(("en", isAccepted ? 1 : 0), (Texts.CurrentLanguageID, changes));
        // A null language is written as nothing, which leaves two spaces in the expected message.
        Assert.Equal(!isAccepted, _game.Log.Messages.Contains($"This language {language} does not exist"));
    }

    [Fact]
    public void AMissingTextIsEmptyWithAWarningAndAnUnknownLanguageIsNull()
    {
        // Must run before the rows are filled, since an empty collection has its own warning.
        AssertEmpty("a/level", "Try to load key: a/level, but localization collection is empty (not loaded)");
        _game.Resolve<LocalizationCollection>().FillWithJson(Rows);
        // The capital L makes this a different ID.
        AssertEmpty("a/Level", "Localization with id a/Level not found");
        AssertEmpty(null, "Language ID or Text ID is null");

        // An unknown language named in the call gives null, unlike a missing ID, which gives an
        // empty string.
        Assert.Null(Texts["a/level", "nl"]);
        Assert.Null(Texts["a/level", "EN"]);

        void AssertEmpty(string? id, string warning)
        {
            Assert.Equal("", Texts[id]);
            Assert.Equal(warning, _game.Log.Messages.Last());
        }
    }

    [Fact]
    public void EveryShippedTextCanBeDrawnInEveryLanguage()
    {
        var rows = _game.Resolve<LocalizationCollection>();
        ShippedContent.Fill(rows);
        Assert.Equal(18, Texts.GetAllLanguages().Count);
        // A character known to be missing shows that MissingGlyphs can report a gap; otherwise the
        // empty results below would prove nothing.
        Assert.NotEqual("", FontLibrary.MissingGlyphs("ก"));

        foreach (var language in Texts.GetAllLanguages())
        {
            Assert.True(Texts.TrySetLocalization(language), language);
            // Reads through the indexer and not from the rows, so the text is checked as a label
            // gets it, with Arabic already reversed.
            Assert.All(rows.Select(row => Texts[row.ID]), text =>
            {
                Assert.False(string.IsNullOrEmpty(text));
                Assert.True(FontLibrary.MissingGlyphs(text) == "", $"Run tools/cut-fonts.py for \"{text}\".");

                // A label knows a reversed text only by its Arabic letters.
                Assert.Equal(language == "ar", RightToLeft.IsIn(text));
            });
        }
    }
}
