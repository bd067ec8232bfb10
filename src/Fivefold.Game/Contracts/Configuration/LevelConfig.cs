using ProtoBuf;

namespace Fivefold.Game.Contracts.Configuration;

/// <summary>Everything a level is made of. Its id is its journey order as decimal text.</summary>
[ProtoContract]
public sealed class LevelConfig : ConfiguredItem<LevelConfig>
{
    [ProtoMember(2)] public GoalConfig[] goalsConfig = [];

    /// <summary>The first element is the number of columns, the last the number of rows.</summary>
    [ProtoMember(3)] public int[] gridSize = [];

    /// <summary>All ball goals get one common amount.</summary>
    [ProtoMember(4)] public bool equalGeneration;

    /// <summary>A colour is no longer spawned once its goal is completed.</summary>
    [ProtoMember(5)] public bool stopSpawnAfterGoalCompleted;

    [ProtoMember(6)] public int firstSpawnBallsAmount;

    /// <summary>The weighted choice of how many balls carry a sticker; empty for no stickers.</summary>
    [ProtoMember(7)] public StickerConfig[] stickersGenerationConfig = [];

    [ProtoMember(8)] public BallConfig[] ballsConfig = [];

    /// <summary>"Lines", "Score", "Sticker" or "Charger"; empty for none.</summary>
    [ProtoMember(9)] public string tutorial = "";

    /// <summary>The gift on this level's stair; empty for none.</summary>
    [ProtoMember(10)] public RewardConfig[] rewardConfig = [];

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
[ProtoContract]
public sealed class GoalConfig
{
    /// <summary>A colour's lower-case name, "any_skin", "random_skin", "stiker" or "score".</summary>
    [ProtoMember(1)] public string goalType = "";

    /// <summary>The amount when <see cref="maxValue"/> is 0, otherwise the low end of the drawn amount.</summary>
    [ProtoMember(2)] public int minValue;

    /// <summary>0, or the exclusive high end of the drawn amount.</summary>
    [ProtoMember(3)] public int maxValue;

    /// <summary>0, or the value of which the drawn amount must be a multiple.</summary>
    [ProtoMember(4)] public int round;
}

/// <summary>A ball colour, by its lower-case name, and its relative spawn weight.</summary>
[ProtoContract]
public sealed class BallConfig
{
    [ProtoMember(1)] public string ball = "";
    [ProtoMember(2)] public int weight;
}

/// <summary>A number of balls that carry a sticker, and the relative weight of that choice.</summary>
[ProtoContract]
public sealed class StickerConfig
{
    [ProtoMember(1)] public int stickerAmount;
    [ProtoMember(2)] public int weight;
}

/// <summary>A gift: an id that holds "skin" is a new ball, one that holds "charger" is the charger.</summary>
[ProtoContract]
public sealed class RewardConfig
{
    [ProtoMember(1)] public string reward = "";
}
