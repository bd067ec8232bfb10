/*
 * Checks the two resets between levels: that of the statistics, which must clear all but the
 * starting order, and that of the game state, which must also drop its listeners.
 */
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Gameplay.State;
using Fivefold.Testing.Boards;

namespace Fivefold.Game.Tests.Gameplay.State;

public sealed class LevelStateTests
{
    [Fact]
    public void ResetClearsEveryCounterButKeepsHowTheLevelStarted()
    {
        var stats = new GameStatsModel();
        var properties = typeof(GameStatsModel).GetProperties();
        // Reflection brings new value-type properties into the test by itself, but each needs a
        // setter that takes a bool or an int. Collections are skipped here and have to be filled
        // by hand below.
        foreach (var property in properties.Where(property => property.PropertyType.IsValueType))
        {
            property.SetValue(stats, property.PropertyType == typeof(bool) ? true : 7);
        }

        stats.LoadFromUserProfile(new JourneyProgress(0, 1, attempts: 3));
        stats.ActionsBetweenMatches.Add(1);
        stats.AverageAvailableCellsPercent.Add(1);
        stats.TotalAmountAppearsBallsByColor[BallColor.Red] = 1;
        Assert.Equal(3, stats.CountAttempt.Value);

        stats.Reset();

        Assert.Equivalent(new GameStatsModel { StartedLevelOrder = 7 }, stats, strict: true);
    }

    [Fact]
    public void ALevelEndsOnceAndAResetForgetsWhoListened()
    {
        using var board = new HeadlessLevel();
        var game = board.Services.Game;
        List<GameState> heard = [];
        game.State.AddListener(heard.Add);

        game.EndLevel(GameState.GameWin);
        game.EndLevel(GameState.GameLose);
        game.EndLevel(GameState.GameWin);
        game.Reset();
        game.State.Value = GameState.GameActive;

        // GameActive is heard on subscribing. After the win, the later endings, the reset and the
        // new state are not heard.
        Assert.Equal([GameState.GameActive, GameState.GameWin], heard);
        Assert.Equal(default, game.StartSessionTime);
    }
}
