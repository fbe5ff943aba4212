using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kolbi.Desktop;

/// <summary>
/// On an X display without a screen-saver service on the session bus, SDL holds the saver off through the X server but
/// never lets it in again: the bus had nothing to release, and SDL takes that as done. This lets it in on SDL's own
/// connection, where the server counts the hold. Where the bus service took the hold, the server has none to release.
/// </summary>
internal static unsafe partial class X11ScreenSaver
{
    public static void Release(SDL_Window* window)
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11")
            return;

        var display = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (display == 0)
            return;

        try
        {
            Suspend(display, suspend: 0);
            Flush(display);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning("The X screen saver could not be let in again: " + error.Message);
        }
    }

    [LibraryImport("libXss.so.1", EntryPoint = "XScreenSaverSuspend")]
    private static partial void Suspend(nint display, int suspend);

    [LibraryImport("libX11.so.6", EntryPoint = "XFlush")]
    private static partial int Flush(nint display);
}
