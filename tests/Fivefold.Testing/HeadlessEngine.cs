using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Fivefold.Engine;
using Fivefold.Engine.Frames;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Platform;
using Fivefold.Engine.Web;

namespace Fivefold.Testing;

/// <summary>
/// A real engine without a window, on a stepped clock. It takes over the calling thread, so tests are synchronous and
/// drive frames themselves. Disposing it fails the test over an unexpected error in the log.
/// </summary>
public class HeadlessEngine : IDisposable
{
    public const double FrameSeconds = 1 / 60.0;

    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(90);

    private readonly TemporaryFolder? _ownFolder;
    private bool _isDisposed;

    public HeadlessEngine(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        _ownFolder = options.DataFolder is null ? new TemporaryFolder() : null;
        Clock = options.Clock ?? new SteppedClock();
        Log = options.Log ?? new RecordingLog();
        Engine = new GameEngine(new EngineHost
        {
            Log = Log,
            DataFolder = options.DataFolder ?? _ownFolder!.Path,
            Device = CreateDevice(options),
            Application = new ApplicationFacts
            {
                Identifier = "fivefold",
                Version = "1.0.0",
                IsDebugBuild = options.IsDebugBuild,
                LaunchUrl = options.LaunchUrl,
            },
            LaunchUrl = OpenedUrls.Add,
            Files = options.Files ?? new FaultyFileSystem(),
            HttpHandlers = new HttpHandlerFactory { Decorator = options.Network },
            Clock = Clock,
            Random = new Random(options.Seed),
            CosmeticRandom = new Random(~options.Seed),
            CollectGarbage = options.CollectsGarbage ? EngineHost.Collect : CountMemoryRelease,
        });
        Engine.Audio.Started += source => PlayedSounds.Add((source.Clip!.Name, source.Volume));
        Screen = new HeadlessScreen(Engine);
    }

    public GameEngine Engine { get; }

    public FrameLoop Frames => Engine.Frames;

    public SteppedClock Clock { get; }

    public RecordingLog Log { get; }

    public HeadlessScreen Screen { get; }

    /// <summary>The links that would have opened outside the game.</summary>
    public List<string> OpenedUrls { get; } = [];

    /// <summary>Every clip that was started, with its volume at that moment.</summary>
    public List<(string Path, float Volume)> PlayedSounds { get; } = [];

    public int MemoryReleases { get; private set; }

    /// <summary>Raised at each counted memory release, with whether it was told that the screen is covered.</summary>
    public event Action<bool>? MemoryReleased;

    /// <summary>Whether time stands still while a real request is in flight, which makes runs repeatable.</summary>
    public bool HoldsClock { get; set; } = true;

    /// <summary>Steps the engine in this host's place, to time or draw it. No frame is then a long one.</summary>
    public Action? FrameRunner { get; set; }

    /// <summary>Puts a node on the stage.</summary>
    public T Show<T>(T node)
        where T : Node => Engine.Scenes.ActiveScene.Add(node);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            StepBy(FrameSeconds);
        }
    }

    /// <summary>Lets time pass. Long frames, up to a tenth of a second, get through long waits sooner.</summary>
    public void Advance(double seconds, double frameSeconds = FrameSeconds)
    {
        frameSeconds = FrameRunner is null ? frameSeconds : FrameSeconds;
        for (var left = seconds; left > 1e-6; left -= frameSeconds)
        {
            StepBy(frameSeconds);
        }
    }

    /// <summary>Runs frames until the condition holds, and fails if it does not within that much game time.</summary>
    public void AdvanceUntil(
        Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var deadline = Frames.Time + seconds; !condition(); Step())
        {
            if (Frames.Time > deadline)
            {
                throw new TimeoutException($"Not within {seconds} s: {what}\n{string.Join('\n', Log.Errors.Take(5))}");
            }
        }
    }

    /// <summary>Runs frames until the task has ended, and passes on its failure.</summary>
    public void Await(Task task, double seconds = 30, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        AdvanceUntil(() => task.IsCompleted, seconds, what);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, double, string)"/>
    public T Await<T>(Task<T> task, double seconds = 30, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        AdvanceUntil(() => task.IsCompleted, seconds, what);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Waits, with the clock held, for the requests in flight. Every frame begins with this.</summary>
    public void FinishOutsideWork()
    {
        var started = Stopwatch.GetTimestamp();
        var spinner = default(SpinWait);
        while (HoldsClock && Frames.HasOutsideWork)
        {
            if (Stopwatch.GetElapsedTime(started) > LongestHold)
            {
                throw new TimeoutException("Work on another thread does not end.");
            }

            spinner.SpinOnce();
            Frames.RunPosted();
        }
    }

    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        _isDisposed = true;
        GC.SuppressFinalize(this);
        try
        {
            OnDisposing();
        }
        finally
        {
            Screen.Dispose();
            Engine.Dispose();
            _ownFolder?.Dispose();
            OnDisposed();
        }

        Log.Verify();
    }

    /// <summary>Ends what a subclass runs on the engine, while the engine is still there.</summary>
    protected virtual void OnDisposing()
    {
    }

    /// <summary>Removes what had to outlast the engine.</summary>
    protected virtual void OnDisposed()
    {
    }

    private static DeviceFacts CreateDevice(HeadlessOptions options)
    {
        var device = new DeviceFacts
        {
            UniqueIdentifier = "test-device",
            OperatingSystem = "Test OS 1.0",
            ProcessorType = "Test processor",
            MemoryMegabytes = 4096,
            SystemLanguage = CultureInfo.GetCultureInfo("en-US"),
        };
        options.Device?.Invoke(device);
        return device;
    }

    private void CountMemoryRelease(bool isScreenCovered)
    {
        MemoryReleases++;
        MemoryReleased?.Invoke(isScreenCovered);
    }

    private void StepBy(double seconds)
    {
        FinishOutsideWork();
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        if (FrameRunner is null)
        {
            Engine.Step(seconds);
        }
        else
        {
            FrameRunner();
        }
    }
}
