/*
 * Drains SDL's event queue once per call and turns each event into calls on the engine's input and
 * lifecycle, or into a mark on the window's surface. Pump offers every event to both handlers,
 * whose cases do not overlap, so at most one acts on it. A wish to close is only recorded here;
 * the main loop reads it after stepping the engine and does the quitting.
 */
using System.Numerics;
using Fivefold.Engine;
using SDL;
using static SDL.SDL_EventType;

namespace Fivefold.Desktop.Sdl;

/// <summary>Passes every event of the window to the engine, in order, so that no click is too short to count.</summary>
internal sealed unsafe class EventPump(GameEngine engine, NativeWindow window)
{
    /// <summary>
    /// Once set it stays set, and later events in the queue are still handled.
    /// </summary>
    public bool IsCloseRequested { get; private set; }

    public void Pump()
    {
        SDL_Event next;
        while (SDL3.SDL_PollEvent(&next))
        {
            HandlePointer(next);
            HandleWindow(next.Type);
        }
    }

    private void HandlePointer(in SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                engine.Input.Move(ToPixels(input.motion.x, input.motion.y));
                break;
            // Other buttons match no case and are dropped.
            case SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                engine.Input.Press(ToPixels(input.button.x, input.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                engine.Input.Release(ToPixels(input.button.x, input.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                engine.Input.Wheel(input.wheel.y);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                engine.Input.Leave();
                break;
        }
    }

    private void HandleWindow(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsCloseRequested = true;
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                engine.Lifecycle.SetFocus(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // Input is cancelled while the engine still counts as focused; the button's
                // release may happen over another window.
                engine.Input.Cancel();
                engine.Lifecycle.SetFocus(false);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                engine.Lifecycle.SetPaused(true);
                break;
            // Any of these ends the pause that minimising began. The main loop draws nothing while
            // paused, so the surface is invalidated for the next draw.
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED or SDL_EVENT_WINDOW_EXPOSED:
                engine.Lifecycle.SetPaused(false);
                window.Surface.Invalidate();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                window.Surface.Invalidate();
                break;
        }
    }

    /// <summary>
    /// SDL reports the mouse in window units, while the stage is sized in pixels: at a density of
    /// 2, (100, 50) becomes (200, 100).
    /// </summary>
    private Vector2 ToPixels(float x, float y) => new Vector2(x, y) * window.PixelDensity;
}
