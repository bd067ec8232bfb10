using Fivefold.Engine.Audio;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Engine.Input;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Platform;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Resources;
using Fivefold.Engine.Scenes;
using Fivefold.Engine.Storage;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Web;

namespace Fivefold.Engine;

/// <summary>One running engine. The thread that creates it is its main thread until it is disposed.</summary>
public sealed class GameEngine : IDisposable
{
    [ThreadStatic]
    private static GameEngine? _current;

    private readonly EngineHost _host;
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;

    public GameEngine(EngineHost host)
    {
        if (_current is not null)
        {
            throw new InvalidOperationException("This thread already runs an engine.");
        }

        _host = host;
        Log = new EngineLog(host.Log);
        Frames = new FrameLoop(Log);
        Stage = new Stage(Log);
        Tweens = new TweenRunner(Log);
        Lifecycle = new AppLifecycle(Log);
        Resources = new ResourceLibrary(Frames);
        Scenes = new SceneManager(Stage, Resources);
        Input = new PointerRouter(Stage, Log);
        Renderer = new Renderer(Stage, Log);
        Web = new WebRequests(Frames, HttpHandlers);
        Urls = new UrlOpener(host.LaunchUrl);
        Preferences = Preferences.Plain(Files, Path.Combine(DataFolder, "preferences.json"), Frames, Log);
        ProtectedPreferences = Preferences.Protected(
            Files, Path.Combine(DataFolder, "preferences.protected"), Device.UniqueIdentifier, Frames, Log);

        _current = this;
        SynchronizationContext.SetSynchronizationContext(Frames.Context);
    }

    /// <summary>The engine of this thread, for nodes and static classes. Services take it by constructor.</summary>
    public static GameEngine Current =>
        _current ?? throw new InvalidOperationException("No engine runs on this thread.");

    public EngineLog Log { get; }

    public FrameLoop Frames { get; }

    public Stage Stage { get; }

    public TweenRunner Tweens { get; }

    public AppLifecycle Lifecycle { get; }

    public ResourceLibrary Resources { get; }

    public SceneManager Scenes { get; }

    public PointerRouter Input { get; }

    public Renderer Renderer { get; }

    public AudioMixer Audio { get; } = new();

    public WebRequests Web { get; }

    public UrlOpener Urls { get; }

    public Preferences Preferences { get; }

    /// <summary>Preferences that are encrypted for this device.</summary>
    public Preferences ProtectedPreferences { get; }

    public DeviceFacts Device => _host.Device;

    public ApplicationFacts Application => _host.Application;

    public IFileSystem Files => _host.Files;

    public HttpHandlerFactory HttpHandlers => _host.HttpHandlers;

    public string DataFolder => _host.DataFolder;

    public TimeProvider Clock => _host.Clock;

    /// <summary>The generator for everything that decides play, so that a seed replays a level.</summary>
    public Random Random => _host.Random;

    /// <summary>The generator for sparkles, blinks and the like, which must not disturb <see cref="Random"/>.</summary>
    public Random CosmeticRandom => _host.CosmeticRandom;

    internal static GameEngine? CurrentOrNull => _current;

    /// <summary>Runs one frame, without drawing it.</summary>
    /// <param name="elapsedSeconds">The real time since the previous frame.</param>
    public void Step(double elapsedSeconds)
    {
        // Input comes before the clock moves, so that what a press starts is already under way in this frame.
        Frames.BeginFrame();
        Input.Dispatch();
        Frames.RunPosted();
        Frames.AdvanceClock(elapsedSeconds);
        Audio.Update(Frames.DeltaTime);
        Stage.Update(Frames.DeltaTime);

        // Tweens come before waits: a delay as long as a tween finds that tween complete.
        Tweens.Advance(Frames.DeltaTime);
        Frames.ResumeWaits();

        Preferences.SaveInBackground();
        ProtectedPreferences.SaveInBackground();
    }

    /// <summary>Drops the baked images that have not been on screen for a while.</summary>
    public async Task UnloadUnusedAssets()
    {
        await Frames.NextFrame();
        Renderer.TrimCache();
    }

    /// <summary>Unloads unused assets and then collects the garbage.</summary>
    /// <param name="isScreenCovered">
    /// Whether nothing on screen moves, as behind a curtain, so that a collection may pause the game to give memory
    /// back to the system. Otherwise neither step holds up a frame.
    /// </param>
    public async Task ReleaseMemory(bool isScreenCovered = false)
    {
        await UnloadUnusedAssets();
        _host.CollectGarbage(isScreenCovered);
    }

    public void Dispose()
    {
        if (_current != this)
        {
            return;
        }

        Stage.Root.Destroy();
        Preferences.Save();
        ProtectedPreferences.Save();
        Web.Dispose();
        Renderer.Dispose();
        _current = null;
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }
}
