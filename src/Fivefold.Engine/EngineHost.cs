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

    /// <summary>Collects all garbage; it is told whether the screen is covered, so that a pause would not be seen.</summary>
    public Action<bool> CollectGarbage { get; init; } = Collect;

    /// <summary>
    /// On an open screen a full collection runs in the background, as a blocking one would drop a frame. Behind a
    /// cover it blocks for tens of milliseconds, and compacts the heap and hands the freed memory back to the system.
    /// </summary>
    public static void Collect(bool isScreenCovered)
    {
        if (isScreenCovered)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        else
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
    }
}
