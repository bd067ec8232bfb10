using SDL;
using static SDL.SDL3;

namespace Fivefold.Desktop.Sdl;

/// <summary>A message box for a launch error that no console would show. SDL needs no start for it.</summary>
internal static unsafe class ErrorBox
{
    public static void Show(string sentence) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Fivefold", sentence, null);
}
