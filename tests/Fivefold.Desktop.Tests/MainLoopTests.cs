/*
 * Checks the desktop loop and the scene order against a headless engine. The loop test queues SDL
 * events before running the loop, so they are all waiting when it starts, and then compares one
 * list of callbacks in the order they fired. The scene test needs no window or loop.
 */
using Fivefold.Desktop.Launch;
using Fivefold.Desktop.Sdl;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Widgets;
using Fivefold.Testing;
using SDL;
using SkiaSharp;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Fivefold.Desktop.Tests;

/// <summary>The real loop on an invisible window, whose events the test queues itself.</summary>
public sealed unsafe class MainLoopTests
{
    [Fact]
    public void EventsOfOneFrameAllCountAndClicksFollowAResize()
    {
        // SDL reads this hint when video starts, so it must be set before the window exists;
        // override priority beats an environment variable.
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
        using var host = new HeadlessEngine();
        using var signals = new QuitSignals();
        using var folder = new TemporaryFolder();
        using var log = new GameLog(folder.Path);
        using var window = new NativeWindow(host.Engine.Application, log);
        var loop = new MainLoop(host.Engine, window, signals);
        var heard = new List<string>();
        host.Show(new Button().Sized(40, 40).AtCanvas(900, 1600)).Clicked += () => heard.Add("click");
        host.Engine.Lifecycle.PauseChanged += isPaused => heard.Add(isPaused ? "pause" : "resume");
        host.Engine.Lifecycle.Quitting += () => heard.Add("quit");

        // A quarter of the canvas's size, with 100 spare pixels on either side.
        using var windows = SDL_GetWindows()!;
        SDL_SetWindowSize(windows[0], 470, 480);
        loop.Draw();
        // Canvas point (900, 1600) divided by 4 is (225, 400), and the left margin of 100 makes x
        // 325. The next click, at 225, omits that margin and must miss; the right click must not
        // count either.
        Click(SDLButton.SDL_BUTTON_LEFT, 325, 400);
        Click(SDLButton.SDL_BUTTON_LEFT, 225, 400);
        Click(SDLButton.SDL_BUTTON_RIGHT, 325, 400);
        Click(SDLButton.SDL_BUTTON_LEFT, 325, 400);
        Push(SDL_EVENT_WINDOW_MINIMIZED);
        Push(SDL_EVENT_WINDOW_RESTORED);
        // Queued last so that Run returns.
        Push(SDL_EVENT_QUIT);
        loop.Run();

        // Pause and resume come before the clicks although they were queued after them.
        Assert.Equal(["pause", "resume", "click", "click", "quit"], heard);
        Assert.Equal((470, 480), (host.Engine.Device.ScreenWidth, host.Engine.Device.ScreenHeight));
    }

    [Fact]
    public void TheFirstSkyDoesNotCoverLaterScenes()
    {
        using var host = new HeadlessEngine();
        Artwork.ShowSky(host.Engine);
        host.Engine.Scenes.AddScene("Next", () => new Box(SKColors.Red) { Anchors = Anchors.Window });

        host.Await(host.Engine.Scenes.LoadScene("Next"));

        // The new scene's box must come last in the list, after any sky graphics.
        Assert.IsType<Box>(host.Engine.Stage.Root.FindAll<Graphic>().Last());
    }

    private static void Click(SDLButton button, float x, float y)
    {
        var mouse = new SDL_Event { button = { button = (byte)button, x = x, y = y } };
        Push(SDL_EVENT_MOUSE_BUTTON_DOWN, mouse);
        Push(SDL_EVENT_MOUSE_BUTTON_UP, mouse);
    }

    private static void Push(SDL_EventType type, SDL_Event details = default)
    {
        // The parameter is a copy, so Click can reuse one event for press and release.
        details.type = (uint)type;
        Assert.True(SDL_PushEvent(&details));
    }
}
