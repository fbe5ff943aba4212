/*
 * Opens its own connection to the X server, shortens the server's screen saver timeout, and reads
 * the saver's state twice: with the app's window in sight and with it minimised. The timeout
 * belongs to the server and not to this connection, so it is set again before the connection
 * closes. Failures are thrown as InvalidOperationException, which the smoke run reports.
 */
using System.Runtime.InteropServices;
using Kolbi.App.Testing;

namespace Kolbi.Smoke;

/// <summary>Asks the X server of the virtual screen whether its screen saver has come on.</summary>
internal static partial class ScreenSaver
{
    private const int On = 1;

    /// <summary>With a saver that comes after a second, the window in sight holds it off; minimised, it lets it in.</summary>
    public static void Check(DesktopRun app)
    {
        // A null name makes Xlib take the display from the DISPLAY variable, and a null result
        // means that no connection was made.
        var display = OpenDisplay(0);
        if (display == 0)
            throw new InvalidOperationException("The virtual screen could not be reached.");
        try
        {
            SetScreenSaver(display, timeout: 1, interval: 1, preferBlanking: 1, allowExposures: 1);
            app.Idle(TimeSpan.FromSeconds(3));
            if (IsOn(display))
                throw new InvalidOperationException("The screen saver came on while the window was in sight.");
            app.Minimise().Idle(TimeSpan.FromSeconds(3));
            if (!IsOn(display))
                throw new InvalidOperationException("The screen saver stayed away while the window was minimised.");
            app.Restore();
        }
        finally
        {
            // A timeout of zero turns the saver off. It stands in the finally block so that a
            // failed check does not leave the one-second saver behind, and before the close
            // because it needs the open display.
            SetScreenSaver(display, timeout: 0, interval: 0, preferBlanking: 1, allowExposures: 1);
            CloseDisplay(display);
        }
    }

    private static bool IsOn(nint display)
    {
        var info = new Info();
        // The query returns zero when the server lacks the screen saver extension, which counts
        // here as not on.
        return QueryInfo(display, DefaultRootWindow(display), ref info) != 0 && info.State == On;
    }

    /// <summary>
    /// The fields must keep the order and widths of the C struct XScreenSaverInfo, since the
    /// library writes straight into this memory. C's unsigned long is as wide as a pointer on
    /// Linux, hence nuint.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Info
    {
        public nuint Window;
        public int State;
        public int Kind;
        public nuint TilOrSince;
        public nuint Idle;
        public nuint EventMask;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultRootWindow")]
    private static partial nuint DefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XSetScreenSaver")]
    private static partial int SetScreenSaver(nint display, int timeout, int interval, int preferBlanking, int allowExposures);

    [LibraryImport("libXss.so.1", EntryPoint = "XScreenSaverQueryInfo")]
    private static partial int QueryInfo(nint display, nuint root, ref Info info);
}
