/*
 * Plays the game with seeded random input and checks after each step that the board is still
 * consistent. Play draws a level, then alternates Act, which presses or drags something, with a
 * short advance of the clock and CheckCells; now and then, and after a finished level, CheckAtRest
 * lets everything come to rest and checks more strictly. One HeadlessLevel and one Random serve a
 * whole run, so the order of the draws is part of the test: an extra call to random changes all
 * that follows it.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Gameplay.State;
using Fivefold.Testing;
using Fivefold.Testing.Boards;

namespace Fivefold.Game.Tests.Gameplay.Board;

/// <summary>A restless player who presses anything at any moment, level after level.</summary>
public sealed class RandomPlayTests
{
    private const int TurnsPerSeed = 500;

    [Theory]
    [InlineData(7, 1)]
    [InlineData(7, 2)]
    [InlineData(8, 3)]
    [InlineData(8, 4)]
    [InlineData(9, 5)]
    [InlineData(9, 6)]
    public void TheBoardStaysSound(int size, int seed)
    {
        // The wrapper puts the seed and the board size into the message, which is what a replay of
        // the failing run needs; the first failure stays as the inner exception.
        try
        {
            Play(size, seed);
        }
        catch (Exception failure)
        {
            throw new InvalidOperationException($"Seed {seed} on a board of {size}: {failure.Message}", failure);
        }
    }

    private static void Play(int size, int seed)
    {
        var random = new Random(seed);
        using var board = new HeadlessLevel(new LevelOptions { Seed = seed });

        // An advertisement that never ends keeps a finished board there to be checked.
        board.Ads.IsInterstitialAdReady = true;
        var turns = 0;
        // Subscribed once for the whole run, so the handler has to outlive each StartLevel; if it
        // did not, turns would stop growing and the outer loop would not end.
        board.Presenter.OnBallMoved += () => turns++;
        HashSet<GameState> endings = [];
        while (turns < TurnsPerSeed)
        {
            board.StartLevel(DrawLevel(size, random));
            for (var actions = 0; board.State == GameState.GameActive && actions < 600; actions++)
            {
                Act(board, random);
                // One step in four may last up to half a second, the others ask for no extra time;
                // frames last from 1/60 to 6/60 of a second, so presses land at uneven points of
                // an animation.
                board.Host.Advance(random.Next(4) == 0 ? random.NextDouble() / 2 : 0, random.Next(1, 7) / 60.0);
                CheckCells(board);
                if (random.Next(40) == 0)
                {
                    CheckAtRest(board);
                }
            }

            // Some levels are left in the middle of whatever was going on.
            if (board.State != GameState.GameActive)
            {
                CheckAtRest(board);
                endings.Add(Assert.Single(board.Endings));
            }
        }

        // The run must have met two different endings and at least one blast, otherwise the random
        // play was too tame to prove much.
        Assert.Equal(2, endings.Count);
        Assert.Contains("charger blast", board.Analytics.Names);
    }

    private static LevelOptions DrawLevel(int size, Random random)
    {
        string[] palettes = ["red", "red blue", "red blue", "red blue green pink"];
        var level = LevelOptions.LevelOf(size, palettes[random.Next(palettes.Length)], random.Next(1, size * size / 2));
        level.stopSpawnAfterGoalCompleted = random.Next(2) == 0;
        level.stickersGenerationConfig =
            [new() { stickerAmount = 0, weight = 1 }, new() { stickerAmount = 2, weight = 1 }];
        // The slice below keeps the first one to three goals, so red is in each level, and each
        // palette contains red to make it reachable.
        GoalBody[] goals =
            [new("red", random.Next(5, 30)), new("stiker", random.Next(1, 6)), new("score", random.Next(600))];
        return new LevelOptions
        {
            Level = level,
            Goals = goals[..random.Next(1, 4)],
            Settings = game => game.chargerActivationEnergyCost = 20,
        };
    }

    private static void Act(HeadlessLevel board, Random random)
    {
        var (host, booster, tiles) = (board.Host, board.Booster, board.Presenter.AllTiles);
        // With no ball selected the useful tiles are the busy ones, with a ball selected the empty
        // ones. Four times in five the click goes to such a tile, which keeps the turns coming;
        // otherwise, or when there is none, any tile will do.
        var wanted = Array.FindAll(tiles, tile => tile.IsBusy != board.Factory.IsBallSelected);
        var tile = random.GetItems(wanted.Length > 0 && random.Next(5) > 0 ? wanted : tiles, 1)[0];
        // With the selector open, four draws in six go to the charger and its selector; with it
        // closed only four in 24 do, and the rest click a tile.
        switch (random.Next(booster.IsSelectorOpen ? 6 : 24))
        {
            case 0:
                host.Click(booster.ActivateButton);
                break;
            case 1:
                host.QueueClick(booster.BlastButton.WorldPosition);
                host.Click(booster.BlastButton);
                break;
            case 2:
                host.Click(booster.ClosePanelButton);
                break;
            case 3:
                var anywhere = new Vector2(random.Next(1080), random.Next(1920));
                host.Drag(board.Selector.WorldPosition, anywhere, random.Next(3));
                break;
            default:
                host.Click(tile.WorldPosition);
                break;
        }
    }

    /// <summary>Every ball but the walking one has a cell to itself, and no cell holds any other.</summary>
    private static void CheckCells(HeadlessLevel board)
    {
        // The counts are compared as well as the sets, because a ball attached to two tiles would
        // vanish in a set. Distinct parents then show that no two standing balls share a cell.
        var attached = board.Presenter.AllTiles.Where(tile => tile.IsBusy).Select(tile => tile.AttachedBall!).ToList();
        var standing = board.Factory.SpawnedBalls.Where(ball => !ball.IsMoving).ToList();
        Assert.Equal(standing.Count, attached.Count);
        Assert.True(standing.ToHashSet().SetEquals(attached));
        Assert.Equal(standing.Count, standing.DistinctBy(ball => ball.Parent).Count());
        Assert.InRange(board.Factory.MiniBalls.Count, 0, 3);
    }

    private static void CheckAtRest(HeadlessLevel board)
    {
        // The pause between the two calls gives delayed work time to begin, and the second call
        // finishes it. This can end the level, so the state is read only afterwards.
        board.Settle();
        board.Host.Advance(0.6, frameSeconds: 0.1);
        board.Settle();
        CheckCells(board);
        var (tiles, factory, view) = (board.Presenter.AllTiles, board.Factory, board.View.BoardView);
        Assert.True(view.FindAll<Ball>().ToHashSet().SetEquals(factory.SpawnedBalls.Concat(factory.MiniBalls)));
        Assert.All(view.FindAll<Sticker>(), sticker => Assert.IsType<Ball>(sticker.Parent));
        Assert.All(
            tiles.Where(tile => tile.IsBusy),
            tile => Assert.Equal(tile.WorldPosition, tile.AttachedBall!.WorldPosition));
        if (board.State != GameState.GameActive)
        {
            Assert.DoesNotContain(tiles, tile => tile.IsSelectableTile);
            return;
        }

        // Only the selected ball may be caught below full size, down to 0.79; for the others the
        // range is 1 to 1.
        Assert.All(
            factory.SpawnedBalls, ball => Assert.InRange(ball.Scale.X, ball == factory.GetSelectedBall ? 0.79f : 1, 1));
        Assert.All(factory.MiniBalls, ball => Assert.Equal(Ball.PreviewScale, ball.Scale.X));

        // There is something to do: a ball and room for it, on cells that either answer or lie under the open selector.
        Assert.InRange(factory.SpawnedBalls.Count, 1, tiles.Length - 1);
        Assert.Equal(board.Booster.IsSelectorOpen, board.Selector.Active);
        // Exactly one of the two holds: either the selector is open or the tiles can be selected.
        Assert.All(tiles, tile => Assert.NotEqual(board.Booster.IsSelectorOpen, tile.IsSelectableTile));
        Assert.True(board.Host.CanReach(board.Booster.IsSelectorOpen ? board.Booster.BlastButton : tiles[0]));
    }
}
