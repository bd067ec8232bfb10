using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Testing.Boards;

/// <summary>The level that a <see cref="HeadlessLevel"/> starts.</summary>
public sealed record LevelOptions : HeadlessOptions
{
    /// <summary>Its place in the journey. The default has the charger, and its win leads to the staircase.</summary>
    public int Order { get; init; } = 20;

    /// <summary>Takes the place of the shipped level of that order; null plays the shipped one.</summary>
    public LevelConfig? Level { get; init; } = LevelOf(9);

    /// <summary>Replaces the first balls and previews; <see cref="BoardPlayer"/> tells how to write one.</summary>
    public string? Layout { get; init; }

    /// <summary>Replaces the level's goals.</summary>
    public GoalBody[]? Goals { get; init; }

    /// <summary>Changes the shipped game settings. By default it fixes the energies that a designer may tune.</summary>
    public Action<GameSettings>? Settings { get; init; } = game =>
        (game.chargerActivationEnergyCost, game.chargerAnyMoveEnergy, game.chargerAnyBallMatchEnergy) = (100, 1, 2);

    /// <summary>The parameters of the gameplay route.</summary>
    public Dictionary<string, object?>? Parameters { get; init; }

    /// <summary>Whether the announcement of the goals plays.</summary>
    public bool ShowsIntro { get; init; }

    /// <summary>False leaves a tutorial's level, with its rules, to the test instead of the script.</summary>
    public bool OpensTutorial { get; init; } = true;

    /// <inheritdoc cref="GameOptions.Bindings"/>
    public Action<BindingRegistry>? Bindings { get; init; }

    public static LevelOptions Shipped(int order, int seed = 1) =>
        new() { Order = order, Level = null, Settings = null, Seed = seed };

    /// <summary>A square level that nobody wins. Its colours, parted by blanks, are equally likely.</summary>
    public static LevelConfig LevelOf(int size, string colors = "green yellow cyan pink", int firstBalls = 5) => new()
    {
        gridSize = [size, size],
        firstSpawnBallsAmount = firstBalls,
        goalsConfig = [new GoalConfig { goalType = "score", minValue = 1_000_000 }],
        ballsConfig = [.. colors.Split(' ').Select(name => new BallConfig { ball = name, weight = 1 })],
    };
}
