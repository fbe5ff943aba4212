using System.Runtime.InteropServices;

namespace Kolbi.App.Testing;

/// <summary>The part of a window manager that xdotool cannot play on a display without one.</summary>
internal static class WindowManager
{
    private const string Xlib = "libX11.so.6";
    private const long ClientMessage = 33;

    /// <summary>What a click on the window's close button sends.</summary>
    public static void AskToClose(nint window)
    {
        var display = XOpenDisplay(0);

        // An XEvent is 24 longs. A client message has its window, type, bits per item and first item from the fifth on.
        var message = new long[24];
        message[0] = ClientMessage;
        message[4] = window;
        message[5] = XInternAtom(display, "WM_PROTOCOLS", 0);
        message[6] = 32;
        message[7] = XInternAtom(display, "WM_DELETE_WINDOW", 0);
        _ = XSendEvent(display, window, 0, 0, message);
        _ = XCloseDisplay(display);
    }

    public static nint Frontmost()
    {
        var display = XOpenDisplay(0);
        _ = XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var windows, out var count);
        var frontmost = Marshal.ReadIntPtr(windows, (count - 1) * nint.Size);
        _ = XFree(windows);
        _ = XCloseDisplay(display);
        return frontmost;
    }

    [DllImport(Xlib)]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport(Xlib)]
    private static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint all, out int count);

    [DllImport(Xlib)]
    private static extern int XFree(nint memory);

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(Xlib)]
    private static extern nint XInternAtom(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int onlyIfExists);

    [DllImport(Xlib)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, long[] message);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint display);
}
