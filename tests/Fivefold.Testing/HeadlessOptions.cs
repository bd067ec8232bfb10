using Fivefold.Engine.Platform;
using Fivefold.Engine.Storage;

namespace Fivefold.Testing;

/// <summary>What a test may choose about its engine.</summary>
public record HeadlessOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>A folder that outlives the engine, to start on again. By default it gets a temporary one.</summary>
    public string? DataFolder { get; init; }

    public SteppedClock? Clock { get; init; }

    public RecordingLog? Log { get; init; }

    /// <summary>Whether a memory release really collects, as a benchmark needs, instead of being counted.</summary>
    public bool CollectsGarbage { get; init; }

    /// <summary>The disk; a <see cref="FaultyFileSystem"/> can fail or stop.</summary>
    public IFileSystem? Files { get; init; }

    /// <summary>Changes the device, an English Linux desktop, before the engine starts.</summary>
    public Action<DeviceFacts>? Device { get; init; }

    public string LaunchUrl { get; init; } = "";

    public bool IsDebugBuild { get; init; }

    /// <summary>Wraps or replaces the transport of every web request and gRPC call.</summary>
    public Func<HttpMessageHandler, HttpMessageHandler>? Network { get; init; }
}
