/*
 * Opens the SDL window and copies the runtime's drawing to the screen. Open sets SDL's hints,
 * starts its video part and sizes the window to the display; Dispose undoes this, and ends SDL as
 * a whole. Present is meant for each frame that needs drawing: it wraps the window's own pixel
 * memory in a Skia surface, lets the runtime draw into it, and passes on just the changed
 * rectangles. The wrapper is kept between frames and rebuilt when SDL supplies other memory or
 * another size.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kolbi.Desktop;

/// <summary>The app's one window. Skia draws on the CPU straight into its surface.</summary>
internal sealed unsafe class DesktopWindow : IDisposable
{
    /// <summary>
    /// In window coordinates at a content scale of 1; OpeningHeight multiplies it by the display's
    /// scale.
    /// </summary>
    private const int PreferredHeight = 960;
    private const int RoomForTitleBar = 48;
    private const float Aspect = 9f / 16;

    private SKSurface? surface;
    private bool holdsOffScreenSaver;
    /// <summary>
    /// The memory and size that the Skia surface was made for. A mismatch with SDL's current
    /// surface means that the wrapper points to stale memory.
    /// </summary>
    private (nint Pixels, int Width, int Height) surfaceOf;

    private DesktopWindow(SDL_Window* handle) => Handle = handle;

    public SDL_Window* Handle { get; }

    /// <summary>
    /// A window that is merely covered by others still counts as visible; only minimising or hiding
    /// it changes this.
    /// </summary>
    public bool IsVisible =>
        (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) == 0;

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>Pixels per window coordinate.</summary>
    public float Density => SDL_GetWindowPixelDensity(Handle);

    public static DesktopWindow Open()
    {
        // A texture behind the surface doubles the memory and slows each frame where there is no GPU.
        if (OperatingSystem.IsLinux())
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, Environment.GetEnvironmentVariable("DISPLAY") is null ? "1" : "0");
            // Tried in this order, so X11 is used where both are on offer. Hints that steer the
            // start of the video part must be set before SDL_Init.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
        }

        // DesktopApp registers its own handlers for SIGTERM and SIGINT, and SDL's must not compete
        // with them.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // The app draws the text being composed itself, from the editing events that WindowEvents
        // translates; the candidate list stays with the system.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // Touches already arrive as finger events. With mouse events made from them as well, one
        // tap would press twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // SDL holds the screen saver off by default. Allowing it here matches the initial false of
        // holdsOffScreenSaver.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, "Kolbi");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartException($"Kolbi needs a display to open its window on ({SDL_GetError()}).");

        var height = OpeningHeight();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var handle = SDL_CreateWindow("Kolbi", (int)(height * Aspect), height, flags);
        if (handle is null)
            throw new StartException($"Kolbi could not open its window ({SDL_GetError()}).");

        SDL_SetWindowMinimumSize(handle, 270, 480);
        return new DesktopWindow(handle);
    }

    /// <summary>Cheap to call every frame: the system hears only of a change.</summary>
    public void HoldOffScreenSaver(bool holdOff)
    {
        if (holdOff == holdsOffScreenSaver)
            return;
        // Noted before the call, so that a failure is logged once and not on every frame; the next
        // attempt comes when the wish changes.
        holdsOffScreenSaver = holdOff;
        if (!(holdOff ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver()))
            Log.Warning($"The screen saver could not be {(holdOff ? "held off" : "allowed again")}: {SDL_GetError()}");
        if (!holdOff)
            X11ScreenSaver.Release(Handle);
    }

    /// <summary>A box that needs no window of the app. It waits to be closed, and does nothing without a display.</summary>
    public static void ShowError(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);

    public void SetIcon(SKImage icon)
    {
        // Bgra8888 names the byte order in memory, while SDL's ARGB8888 names a packed 32-bit
        // value; on a little-endian machine both mean blue first.
        using var bitmap = new SKBitmap(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        icon.ReadPixels(bitmap.Info, bitmap.GetPixels());
        // This surface borrows the bitmap's pixels, so the bitmap must outlive it.
        // SDL_SetWindowIcon takes a copy, which is why both can go at the end of the method.
        var picture = SDL_CreateSurfaceFrom(
            bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, picture);
        SDL_DestroySurface(picture);
    }

    /// <summary>Draws what changed, and hands only that to the window.</summary>
    public void Present(Runtime runtime)
    {
        // Fetched each time because a resize invalidates the earlier surface.
        var target = SDL_GetWindowSurface(Handle);
        if (target is null)
            return;

        if (surface is null || surfaceOf != (target->pixels, target->w, target->h))
        {
            // Both formats keep red in the lowest byte, which comes first in little-endian memory.
            // The wrong choice would swap red and blue.
            var redFirst = target->format is SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;
            var info = new SKImageInfo(target->w, target->h, redFirst ? SKColorType.Rgba8888 : SKColorType.Bgra8888);
            surface?.Dispose();
            surface = SKSurface.Create(info, target->pixels, target->pitch);
            surfaceOf = (target->pixels, target->w, target->h);
            // The new memory holds nothing of the last frame, so drawing only the changes would
            // leave the rest blank.
            runtime.NeedsDraw = true;
        }

        var areas = runtime.Draw(surface.Canvas);
        if (areas.Count == 0)
            return;

        Span<SDL_Rect> rects = stackalloc SDL_Rect[areas.Count];
        for (var i = 0; i < areas.Count; i++)
            rects[i] = new SDL_Rect { x = areas[i].Left, y = areas[i].Top, w = areas[i].Width, h = areas[i].Height };
        fixed (SDL_Rect* first = rects)
            SDL_UpdateWindowSurfaceRects(Handle, first, rects.Length);
    }

    public void Dispose()
    {
        // The Skia surface points into the window's memory and must go before the window does.
        surface?.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static int OpeningHeight()
    {
        // The height is the smallest of the scaled preference, the usable height less the title
        // bar, and the height whose 9:16 width still fits. At scale 1, a usable area of 1366 by
        // 728 gives min(960, 680, 2428) = 680, and Open makes the width 382. A failed scale query
        // returns 0, which Math.Max lifts to 1.
        var display = SDL_GetPrimaryDisplay();
        var height = (int)(PreferredHeight * Math.Max(1, SDL_GetDisplayContentScale(display)));
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(display, &room)
            ? Math.Min(height, Math.Min(room.h - RoomForTitleBar, (int)(room.w / Aspect)))
            : height;
    }
}
