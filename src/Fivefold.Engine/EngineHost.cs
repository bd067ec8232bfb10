using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Platform;
using Fivefold.Engine.Storage;
using Fivefold.Engine.Web;

namespace Fivefold.Engine;

/// <summary>Everything ambient that the engine is handed by whoever runs it: the desktop program or a test.</summary>
public sealed record EngineHost
{
    public required ILogSink Log { get; init; }

    /// <summary>The folder that holds everything kept between runs.</summary>
    public required string DataFolder { get; init; }

    public required DeviceFacts Device { get; init; }

    public required ApplicationFacts Application { get; init; }

    /// <summary>Hands a link that the engine has checked to the system.</summary>
    public required Action<string> LaunchUrl { get; init; }

    public IFileSystem Files { get; init; } = DiskFileSystem.Instance;

    public HttpHandlerFactory HttpHandlers { get; init; } = new();

    /// <summary>The device's wall clock and time zone.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public Random Random { get; init; } = new();

    public Random CosmeticRandom { get; init; } = new();

    public Action CollectGarbage { get; init; } = CollectInBackground;

    /// <summary>Starts a full collection in the background, as a blocking one would drop a frame.</summary>
    public static void CollectInBackground() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
}
