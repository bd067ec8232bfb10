using Fivefold.Game.Core.Injection;
using Fivefold.Testing.Network;

namespace Fivefold.Testing;

/// <summary>What a test may choose about its game.</summary>
public sealed record GameOptions : HeadlessOptions
{
    public GameOptions()
    {
    }

    /// <summary>Starts from what has been chosen about the engine.</summary>
    public GameOptions(HeadlessOptions engine)
        : base(engine)
    {
    }

    /// <summary>Whether the game starts as a player's does. Otherwise it is built but opens no screen.</summary>
    public bool RunsEntryPoint { get; init; }

    /// <summary>Laid over the shipped settings, with keys such as "Section:Name".</summary>
    public Dictionary<string, string?> Settings { get; init; } = [];

    /// <summary>Bindings that take their contracts away from the modules' own, in every container.</summary>
    public Action<BindingRegistry>? Bindings { get; init; }

    /// <summary>Whether recorders replace product analytics and crash reports.</summary>
    public bool RecordsAnalytics { get; init; } = true;

    /// <summary>How the local services differ from a player's; null for an offline game without them.</summary>
    public TestServicesOptions? Services { get; init; } = new();

    /// <summary>Runs before the game is installed: the moment for faults, files and preferences.</summary>
    public Action<HeadlessGame>? BeforeStart { get; init; }
}
