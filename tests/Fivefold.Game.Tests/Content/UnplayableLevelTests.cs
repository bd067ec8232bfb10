/*
 * Runs the whole game against level data that parses but cannot be played. The faulty level sits
 * either in the content folder, where the local services refuse it, or in the client's encrypted
 * cache, where the client refuses it. The tests read both logs to see who complained and how
 * often, then check which level is in use. PlayLevel confirms that the level really starts on the
 * journey.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Gameplay.Screen;
using Fivefold.Game.Lobby.Journey;
using Fivefold.Game.Tests.Startup;
using Fivefold.Game.Ui.Journey;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Content;

/// <summary>A level file that a player has edited into one that cannot be played, in the whole game.</summary>
public sealed class UnplayableLevelTests : StartupTestBase
{
    private const string Level = "levels/02.json";
    /// <summary>
    /// Start of the client's message for one failed load; the tests match by prefix and leave the
    /// rest open.
    /// </summary>
    private const string AttemptFailed = "Error while loading configs by provider: JsonConfigProvider.";

    public UnplayableLevelTests() => EditContent(_ => { });

    /// <summary>
    /// Each value is valid JSON, so only the playability checks can refuse it. Two weights of
    /// 2,000,000,000 are each within int range, but their sum of 4,000,000,000 exceeds
    /// 2,147,483,647, so the fault names the whole list instead of one entry.
    /// </summary>
    [Theory]
    [InlineData("firstSpawnBallsAmount", "2000000000", "firstSpawnBallsAmount")]
    [InlineData("firstSpawnBallsAmount", "-3", "firstSpawnBallsAmount")]
    [InlineData("ballsConfig", """[{"ball": "purple", "weight": 1}]""", "ballsConfig[0].ball")]
    [InlineData("ballsConfig", """[{"ball": "red", "weight": -1}, {"ball": "blue", "weight": 2}]""",
        "ballsConfig[0].weight")]
    [InlineData("ballsConfig", """[{"ball": "red", "weight": 2000000000}, {"ball": "blue", "weight": 2000000000}]""",
        "ballsConfig")]
    [InlineData("gridSize", "[0, 0]", "gridSize")]
    [InlineData("gridSize", "[40, 40]", "gridSize")]
    [InlineData("goalsConfig", """[{"goalType": "pink", "minValue": 5}]""", "goalsConfig[0].goalType")]
    [InlineData("goalsConfig", """[{"goalType": "red", "minValue": -5}]""", "goalsConfig[0].minValue")]
    [InlineData("rewardConfig", """[{"reward": "skin_nonexistent"}]""", "rewardConfig[0].reward")]
    [InlineData("tutorial", "\"Lnes\"", "tutorial")]
    public void AnEditedLevelIsRefusedOnceByFieldAndTheCachedOneIsPlayed(string key, string value, string field)
    {
        // The first launch must come before the edit: it fills the cache with the good levels that
        // the second launch falls back on.
        LaunchToJourney();
        Profile.JourneyProgress = new JourneyProgress(1, order: 2, attempts: 0);
        var shipped = Game.Resolve<LevelsCollection>().GetLevelByOrder(2)!;
        var file = File.ReadAllText(Path.Combine(Game.Services.ContentFolder, Level));
        Game.Services.WriteContent(Level, Edited(file, key, value));

        Launch();
        Game.Log.ExpectError(AttemptFailed);
        ReachJourney();
        PlayLevel();

        // Separators are unified so that the path matches on Windows too.
        var refusal = Assert.Single(Game.Services.Log.Errors).Message.Replace('\\', '/');
        Assert.Contains($"{Level}, {field}: ", refusal);
        Assert.Single(Game.Log.Errors, error => error.Message.StartsWith(AttemptFailed));
        // Compared as JSON because the two levels come from separate launches and are different
        // objects.
        Assert.Equal(ConfigJson.Write(shipped), ConfigJson.Write(Game.Resolve<LevelsCollection>().GetLevelByOrder(2)));
    }

    /// <summary>
    /// No earlier launch filled a cache, so the game has nothing to fall back on.
    /// </summary>
    [Fact]
    public void WithoutACacheTheRefusalHoldsTheGameAtTheErrorPopupAndIsLoggedOnce()
    {
        EditContent(Level, level => level["gridSize"] = new JsonArray(40, 40));

        Launch();
        Game.Log.ExpectError(AttemptFailed);
        Game.AdvanceUntil(() => Popups.Contains(NavigationRoutes.ConnectionErrorPopup));
        Game.Advance(12);

        Assert.Contains($"{Level}, gridSize: ", Assert.Single(Game.Services.Log.Errors).Message.Replace('\\', '/'));
        // The client keeps retrying while the popup is up and logs each failure, whereas the
        // service reported the same refusal just once.
        Assert.True(Game.Log.Errors.Count(error => error.Message.StartsWith(AttemptFailed)) >= 5);
    }

    /// <summary>
    /// The edit goes straight into the cache file, so the content folder stays valid and the
    /// service has nothing to refuse.
    /// </summary>
    [Fact]
    public void AnUnplayableLevelInTheCacheIsRefusedAndTheShippedOneIsDownloadedAgain()
    {
        const string Cache = "LevelsCollection_default.actk";
        LaunchToJourney();
        Profile.JourneyProgress = new JourneyProgress(1, order: 2, attempts: 0);
        var store = Game.Resolve<IEncryptedFilesHandler>();
        var path = Path.Combine(Game.Services.DataFolder, "Configs", Cache);
        var record = JsonNode.Parse(store.ReadEncryptedFile(Cache, path, PasswordType.DeviceIdBased))!;
        // The levels are stored as a JSON string inside the JSON record, so they are parsed
        // separately and must be put back as a string.
        var levels = JsonNode.Parse((string)record["variantContent"]!)!;
        // Index 1 is level 2, the one that the profile is about to play.
        levels[1]!["firstSpawnBallsAmount"] = 2_000_000_000;
        record["variantContent"] = levels.ToJsonString();
        store.WriteEncryptedFile(Cache, path, record.ToJsonString(), PasswordType.DeviceIdBased);

        Launch();
        Game.Log.ExpectError("Level 2, firstSpawnBallsAmount: ");
        ReachJourney();
        PlayLevel();

        // One client error and none from the service show that the cached copy was refused
        // locally. The count of 9 is the shipped value, so the level was replaced.
        Assert.Single(Game.Log.Errors);
        Assert.Empty(Game.Services.Log.Errors);
        Assert.Equal(9, Game.Resolve<LevelsCollection>().GetLevelByOrder(2)!.firstSpawnBallsAmount);
    }

    /// <summary>
    /// Level files may hold comments, which the parser rejects by default; they are skipped and
    /// missing from the result.
    /// </summary>
    private static string Edited(string file, string key, string value)
    {
        var level = JsonNode.Parse(file, documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!;
        level[key] = JsonNode.Parse(value);
        return level.ToJsonString();
    }

    /// <summary>Starts the journey's level, and insists that its board fills as the shipped level's does.</summary>
    private void PlayLevel()
    {
        Game.Click(Game.Find<JourneyPopupView>()!.Find<StartJourneyButtonView>()!);
        var level = Game.WaitFor<BallsGameplayView>();
        Game.Advance(3);

        // The shipped level 2 has 7 x 7 = 49 cells and 9 first balls, so any other count means
        // that a different level was loaded.
        var tiles = level.BoardView.Children.OfType<GameTile>().ToArray();
        Assert.Equal(49, tiles.Length);
        Assert.Equal(9, tiles.Count(tile => tile.IsBusy));
    }
}
