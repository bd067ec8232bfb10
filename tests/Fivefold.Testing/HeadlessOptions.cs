namespace Fivefold.Testing;

/// <summary>What a test may choose about its engine.</summary>
public record HeadlessOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>A folder that outlives the engine, to start on again. By default it gets a temporary one.</summary>
    public string? DataFolder { get; init; }

    public SteppedClock? Clock { get; init; }

    public RecordingLog? Log { get; init; }
}
