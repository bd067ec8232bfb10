namespace Fivefold.Game.Contracts.Configuration;

/// <summary>Everything a level is made of. Its id is its journey order as decimal text.</summary>
public sealed class LevelConfig : ConfiguredItem<LevelConfig>
{
    public GoalConfig[] goalsConfig = [];

    /// <summary>The first element is the number of columns, the last the number of rows.</summary>
    public int[] gridSize = [];

    /// <summary>All ball goals get one common amount.</summary>
    public bool equalGeneration;

    /// <summary>A colour is no longer spawned once its goal is completed.</summary>
    public bool stopSpawnAfterGoalCompleted;

    public int firstSpawnBallsAmount;

    /// <summary>The weighted choice of how many balls carry a sticker; empty for no stickers.</summary>
    public StickerConfig[] stickersGenerationConfig = [];

    public BallConfig[] ballsConfig = [];

    /// <summary>"Lines", "Score", "Sticker" or "Charger"; empty for none.</summary>
    public string tutorial = "";

    /// <summary>The gift on this level's stair; empty for none.</summary>
    public RewardConfig[] rewardConfig = [];

    public override void FillFrom(LevelConfig other)
    {
        id = other.id;
        goalsConfig = other.goalsConfig;
        gridSize = other.gridSize;
        equalGeneration = other.equalGeneration;
        stopSpawnAfterGoalCompleted = other.stopSpawnAfterGoalCompleted;
        firstSpawnBallsAmount = other.firstSpawnBallsAmount;
        ballsConfig = other.ballsConfig;
        stickersGenerationConfig = other.stickersGenerationConfig;
        tutorial = other.tutorial;
        rewardConfig = other.rewardConfig;
    }
}

/// <summary>One goal of a level.</summary>
public sealed class GoalConfig
{
    /// <summary>A colour's lower-case name, "any_skin", "random_skin", "stiker" or "score".</summary>
    public string goalType = "";

    /// <summary>The amount when <see cref="maxValue"/> is 0, otherwise the low end of the drawn amount.</summary>
    public int minValue;

    /// <summary>0, or the exclusive high end of the drawn amount.</summary>
    public int maxValue;

    /// <summary>0, or the value of which the drawn amount must be a multiple.</summary>
    public int round;
}

/// <summary>A ball colour, by its lower-case name, and its relative spawn weight.</summary>
public sealed class BallConfig
{
    public string ball = "";
    public int weight;
}

/// <summary>A number of balls that carry a sticker, and the relative weight of that choice.</summary>
public sealed class StickerConfig
{
    public int stickerAmount;
    public int weight;
}

/// <summary>A gift: an id that holds "skin" is a new ball, one that holds "charger" is the charger.</summary>
public sealed class RewardConfig
{
    public string reward = "";
}
