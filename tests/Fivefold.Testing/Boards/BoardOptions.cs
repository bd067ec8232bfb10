using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;

namespace Fivefold.Testing.Boards;

/// <summary>The level that a <see cref="HeadlessBoard"/> starts.</summary>
public sealed record BoardOptions : HeadlessOptions
{
    /// <summary>By default nine cells a side, five first balls and four colours.</summary>
    public LevelConfig Level { get; init; } = LevelOf(9);

    /// <summary>Replaces the first balls and previews; <see cref="BoardPlayer"/> tells how to write one.</summary>
    public string? Layout { get; init; }

    /// <summary>By default a score that nobody reaches.</summary>
    public GoalBody[] Goals { get; init; } = [new("score", 1_000_000)];

    public GameSettings Settings { get; init; } =
        new() { chargerActivationEnergyCost = 100, chargerAnyMoveEnergy = 1, chargerAnyBallMatchEnergy = 2 };

    /// <summary>Whether the announcement of the goals plays.</summary>
    public bool ShowsIntro { get; init; }

    /// <summary>A square level whose colours, given as names parted by blanks, are equally likely.</summary>
    public static LevelConfig LevelOf(int size, string colors = "green yellow cyan pink", int firstBalls = 5) => new()
    {
        gridSize = [size, size],
        firstSpawnBallsAmount = firstBalls,
        ballsConfig = [.. colors.Split(' ').Select(name => new BallConfig { ball = name, weight = 1 })],
    };
}
