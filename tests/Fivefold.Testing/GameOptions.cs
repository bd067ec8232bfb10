using Fivefold.Game.Core.Injection;
using Fivefold.Testing.Network;

namespace Fivefold.Testing;

/// <summary>What a test may choose about its game.</summary>
public sealed record GameOptions : HeadlessOptions
{
    /// <summary>Whether the game starts as a player's does. Otherwise its services are up and no screen is open.</summary>
    public bool RunsEntryPoint { get; init; }

    /// <summary>Laid over the shipped settings, with keys such as "Section:Name".</summary>
    public Dictionary<string, string?> Settings { get; init; } = [];

    /// <summary>Bindings that take their contracts away from the modules' own, in every container.</summary>
    public Action<BindingRegistry>? Bindings { get; init; }

    /// <summary>Whether recorders replace product analytics and crash reports.</summary>
    public bool RecordsAnalytics { get; init; } = true;

    /// <summary>How the local services differ from a player's; null for a game without them, which is offline.</summary>
    public TestServicesOptions? Services { get; init; } = new();

    /// <summary>Runs on the engine before the game is installed: the moment for faults, files and preferences.</summary>
    public Action<HeadlessGame>? BeforeStart { get; init; }
}
