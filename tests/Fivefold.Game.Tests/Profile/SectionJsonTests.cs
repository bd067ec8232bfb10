/*
 * Pins how profile sections turn into JSON text and back. SectionJson.Write is compared with exact
 * stored lines, while GetFormJson gets handwritten texts keyed by section name and returns the
 * parsed section or the default passed to it. Dates are stored as Windows file times, whose valid
 * range has a test of its own.
 */
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Profile.Store;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Profile;

public sealed class SectionJsonTests
{
    [Fact]
    public void SectionsKeepTheirStoredForm()
    {
        using var host = new HeadlessEngine();
        var level = new LevelsGoalsData(3, [new("red", 10)], [new BallConfig { ball = "red", weight = 5 }]);

        // Lines pair with the sections by position, so both lists must keep the same order. The
        // literal takes its line ends from the source, which must therefore use bare line feeds.
        Assert.Equal(
            """
            {"countGames":0,"generalNumberOfAdsViewed":0,"generalCountGameOver":0,"highestScore":0,"registrationDate":{"value":134179632000000000},"userInterfaceLanguage":null,"numberOfInterstitialAdsWatched":0,"isAcceptGdpr":false}
            {"isCompleted":false,"isContinue":false,"maxScore":0,"score":0,"streakCount":0,"maxCombo":0,"comboCount":0,"maxStreak":0,"linesCount":0,"gameSessionTime":0}
            {"newSegmentName":null}
            {"isMusicOn":true,"isSoundsOn":true,"isHapticOn":true}
            {"segmentName":null,"mediaSource":"","isCountingPlaytime":false,"isUserMigrated":false}
            {"numberOfCompletedJourneys":0,"order":1,"attempts":0}
            {"lastTimeEnterLevel":{"value":0},"countPlayGameDays":0}
            {"levelOrder":3,"goals":[{"goalType":"red","amount":10}],"balls":[{"ball":"red","weight":5}]}
            {"IsTestUser":false}
            """.Split('\n').AsEnumerable(),
            [
                SectionJson.Write(GenericData.Default),
                SectionJson.Write(GameProgression.Default),
                SectionJson.Write(UpdatedUserData.Default),
                SectionJson.Write(SettingsData.Default),
                SectionJson.Write(UserData.Default),
                SectionJson.Write(JourneyProgress.Default),
                SectionJson.Write(PlayerActivity.Default),
                SectionJson.Write(level),
                SectionJson.Write(DebugInfo.Default),
            ]);
    }

    /// <summary>
    /// The exact text "{}" counts as no data and gives the default, whose order is 1, while "{ }"
    /// is parsed and its absent order becomes 0. A cut-off text or a JSON null also gives the
    /// default, but logs an error.
    /// </summary>
    [Theory]
    [InlineData("{}", 1, 0, false)]
    [InlineData("{ }", 0, 0, false)]
    [InlineData("""{"attempts":2,"unknown":[1],"order":7}""", 7, 2, false)]
    [InlineData("""{"order":7""", 1, 0, true)]
    [InlineData("null", 1, 0, true)]
    public void AbsentMembersAreZeroAndUnusableTextsGiveTheDefault(string json, int order, int attempts, bool isError)
    {
        using var host = new HeadlessEngine();
        // Permits an error without requiring one, since two of the rows log it; the check on
        // isError below decides.
        host.Log.AllowError("");
        var texts = new Dictionary<string, string> { ["JourneyProgress"] = json };

        var read = SectionJson.GetFormJson(texts, JourneyProgress.Default);

        Assert.Equal(new JourneyProgress(0, order, attempts), read);
        Assert.Equal(isError, host.Log.Errors.Any());
        // No row stores an order of 1, so reading 1 means that the default was used.
        Assert.Equal(order == 1, host.Log.Messages.Contains("[GetFormJson] JourneyProgress : defaultValue"));
    }

    /// <summary>
    /// The last valid value, 2650467743999999999, is the final tick of the year 9999. One tick
    /// more, or any negative value here, reads as 0.
    /// </summary>
    [Theory]
    [InlineData(long.MinValue, 0)]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(2650467743999999999, 2650467743999999999)]
    [InlineData(2650467744000000000, 0)]
    [InlineData(long.MaxValue, 0)]
    public void AStoredDateThatNoDateHasReadsAsAbsent(long stored, long read)
    {
        var date = new JsonDateTime(stored);

        Assert.Equal(DateTime.FromFileTimeUtc(read), date.ToUniversalTime());
        Assert.Equal(DateTime.FromFileTime(read), (DateTime)date);
    }

    [Fact]
    public void SavedGoalsWithoutListsHaveEmptyOnes()
    {
        var texts = new Dictionary<string, string> { ["LevelsGoalsData"] = """{"levelOrder":4,"goals":null}""" };

        // A null list and a missing one both come back with length 0, so readers need no null
        // check.
        var read = SectionJson.GetFormJson(texts, LevelsGoalsData.Default);

        Assert.Equal((4, 0, 0), (read.levelOrder, read.goals.Length, read.balls.Length));
    }
}
