/*
 * Checks how the generator turns a level's goal settings into concrete goals, and when it keeps or
 * redraws the record in the profile. Cache builds a fresh generator for each call, so what carries
 * over between draws lies in the shared in-memory profile. DrawOften clears that record before
 * each of 100 draws, and its callers compare the distinct results with the possible ones.
 */
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Gameplay.Session.Objectives;
using Fivefold.Game.Gameplay.Spawning;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Gameplay.Session;

public sealed class LevelGoalsTests : IDisposable
{
    private readonly HeadlessEngine _host = new();
    private readonly InMemoryProfile _profile = new() { JourneyProgress = new(6, 7, 0) };

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The maximum is exclusive: 3 to 6 gives 3, 4 and 5. A maximum of 0 fixes the amount at the
    /// minimum, unrounded. With a step of 5 or -5 multiples are drawn, so 11 to 30 gives 15, 20 and
    /// 25; if the range has none, as 11 to 15, an error is logged and each value in it stays
    /// possible.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 5, new[] { 12 }, null)]
    [InlineData(3, 6, 0, new[] { 3, 4, 5 }, null)]
    [InlineData(10, 10, 5, new[] { 10 }, null)]
    [InlineData(10, 31, 5, new[] { 10, 15, 20, 25, 30 }, null)]
    [InlineData(11, 30, -5, new[] { 15, 20, 25 }, null)]
    [InlineData(11, 15, 5, new[] { 11, 12, 13, 14 }, "no multiple of 5")]
    [InlineData(11, 11, 5, new[] { 11 }, "no multiple of 5")]
    [InlineData(20, 10, 0, new[] { 20 }, "minimum above its maximum")]
    public void AnAmountIsDrawnFromTheValidValues(int min, int max, int round, int[] possible, string? error)
    {
        ExpectIfGiven(error);
        var level = Level("red", Goal("red", min, max, round));

        Assert.Equal(possible, DrawOften(level).Select(goals => goals[0].amount).Distinct().Order());
    }

    [Fact]
    public void EqualGenerationSharesOneRangeAmongTheBallGoalsOnly()
    {
        var level = Level("red", Goal("red", 10), Goal("score", 500), Goal("any_skin", 40), Goal("stiker", 3));
        level.equalGeneration = true;

        var amounts = DrawOften(level).Select(goals => string.Join(' ', goals.Select(goal => goal.amount)));

        // The range of one ball goal, 10 or 40, is applied to both red and any_skin, while score
        // and stiker keep 500 and 3.
        Assert.Equal(["10 500 10 3", "40 500 40 3"], amounts.Distinct().Order());
    }

    /// <summary>
    /// Named types are reserved first. With red and blue balls, the goals random_skin, red,
    /// random_skin, random_skin become blue, red, any_skin: the third finds no free colour and the
    /// fourth is dropped. Violet is not given to a random_skin, even when it is among the balls.
    /// </summary>
    [Theory]
    [InlineData("red blue green violet", "red random_skin random_skin", "red blue green|red green blue", null)]
    [InlineData("red blue", "random_skin red random_skin random_skin", "blue red any_skin", "too few colours")]
    [InlineData("violet", "any_skin random_skin", "any_skin", "too few colours")]
    [InlineData("red blue", "red score red score blue", "red score blue", "repeats score")]
    [InlineData("red red", "random_skin", "red", "repeats red")]
    [InlineData("red", "score stiker", "score stiker", "no ball goal")]
    public void EveryGoalGetsATypeOfItsOwn(string balls, string types, string possible, string? error)
    {
        ExpectIfGiven(error);
        // The row that expects an error about score also repeats red, which may be logged as well.
        _host.Log.AllowError("repeats red");
        var level = Level(balls, [.. types.Split(' ').Select(type => Goal(type, 5))]);
        level.equalGeneration = true;

        var drawn = DrawOften(level).Select(goals => string.Join(' ', goals.Select(goal => goal.goalType)));

        Assert.Equal(possible.Split('|'), drawn.Distinct().Order());
        // The draws are lazy, so this holds because the comparison above has run them.
        Assert.Equal(7, _profile.LevelData.levelOrder);
    }

    [Fact]
    public void TheDrawnGoalsAndWeightsOutlastAChangeOfTheLevelButNotAWin()
    {
        var first = Cache(Level("red blue", Goal("random_skin", 10, 900)));
        var changed = Level("green", Goal("green", 3));

        Assert.Equal(first, Cache(changed));

        _profile.JourneyProgress = new(7, 8, 0);
        changed.id = "8";
        Assert.Equal([new GoalBody("green", 3)], Cache(changed).goals);
        Assert.Equal(8, _profile.LevelData.levelOrder);
    }

    [Theory]
    [InlineData("red", "")]
    [InlineData("red", "red red")]
    [InlineData("red", "random_skin")]
    [InlineData("red", "blue")]
    [InlineData("red red", "red")]
    [InlineData("red mauve", "red")]
    [InlineData("", "score")]
    public void AStoredRecordThatCannotBePlayedIsDrawnAnew(string balls, string types)
    {
        var goals = types.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(type => new GoalBody(type, 5));
        // Stored under order 7, the current level, so a redraw must come from the content of the
        // record and not from its order.
        _profile.LevelData = new(7, [.. goals], Level(balls).ballsConfig);

        Cache(Level("green", Goal("green", 3)));

        Assert.Equal([new GoalBody("green", 3)], _profile.LevelData.goals);
    }

    [Fact]
    public void GoalsThatCannotBeMetAreNotStored()
    {
        Cache(Level("red", Goal("blue", 5)));

        Assert.Equal(0, _profile.LevelData.levelOrder);
    }

    private static GoalConfig Goal(string type, int min, int max = 0, int round = 0) =>
        new() { goalType = type, minValue = min, maxValue = max, round = round };

    private static LevelConfig Level(string balls, params GoalConfig[] goals) => new()
    {
        id = "7",
        goalsConfig = goals,
        ballsConfig = Array.ConvertAll(
            balls.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            name => new BallConfig { ball = name, weight = 1 }),
        stickersGenerationConfig = [new StickerConfig { stickerAmount = 1, weight = 1 }],
    };

    private void ExpectIfGiven(string? error)
    {
        if (error is not null)
        {
            _host.Log.ExpectError(error);
        }
    }

    private LevelsGoalsData Cache(LevelConfig level) =>
        new LevelGoalsGenerator(_profile, new WeightedSelectionService(_host.Engine), _host.Engine)
            .CacheLevelData(level);

    private IEnumerable<GoalBody[]> DrawOften(LevelConfig level) => Enumerable.Range(0, 100).Select(_ =>
    {
        // Without this reset the first record would be returned 100 times.
        _profile.LevelData = LevelsGoalsData.Default;
        return Cache(level).goals;
    });
}
