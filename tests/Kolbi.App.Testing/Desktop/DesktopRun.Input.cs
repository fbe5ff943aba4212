using System.Diagnostics;

namespace Kolbi.App.Testing;

// Input goes through the X server, by xdotool.
public sealed partial class DesktopRun
{
    private const int RestingLooks = 3;

    private string? window;

    /// <summary>The stopwatch timestamp of just before the latest input was sent.</summary>
    public long LastInputAt { get; private set; }

    private string Window => window ??= FindWindow();

    /// <summary>Waits until the control is shown, enabled, uncovered and at rest, and clicks it.</summary>
    public DesktopRun Tap(string path) => Click(path, "click", "1");

    /// <summary>As a window manager that takes clicks for itself hands one on to the window: twice, at once.</summary>
    public DesktopRun TapReportedTwice(string path) => Click(path, "click", "--repeat", "2", "--delay", "0", "1");

    private DesktopRun Click(string path, params string[] click)
    {
        (long X, long Y)? place = null;
        var resting = 0;
        Until(
            screen =>
            {
                (long, long)? now = screen.Clickable(path) is { } control ? (control.X, control.Y) : null;
                resting = now is not null && now == place ? resting + 1 : 0;
                place = now;
                return resting >= RestingLooks;
            },
            $"'{path}' to be shown, uncovered and at rest");
        return Send(["mousemove", "--window", Window, $"{place!.Value.X}", $"{place.Value.Y}", .. click]);
    }

    public DesktopRun Type(string text) => Send("type", "--", text);

    /// <summary>By X's key names, such as "Return", "Escape" or "ctrl+a".</summary>
    public DesktopRun Press(string key) => Send("key", key);

    public DesktopRun Fill(string path, string text) => Tap(path).Press("ctrl+a").Press("BackSpace").Type(text);

    /// <summary>
    /// Set when a window manager runs on the display: the window is then minimised and brought back through it, as a user
    /// does. Without one, minimising takes the window off the screen, which is what a window manager does to minimise it.
    /// </summary>
    public bool HasWindowManager { get; set; }

    public DesktopRun Minimise() =>
        HasWindowManager ? Send("windowminimize", "--sync", Window) : Send("windowunmap", "--sync", Window);

    public DesktopRun Restore() => HasWindowManager
        ? Send("windowactivate", "--sync", Window)
        : Send("windowmap", "--sync", Window, "windowfocus", Window);

    // The first look may be answered by a frame that had read its input already; the second cannot.
    private DesktopRun Send(params string[] command)
    {
        LastInputAt = Stopwatch.GetTimestamp();
        Run("xdotool", command);
        Look();
        Look();
        return this;
    }

    // Without a window manager nobody else gives the window the keyboard.
    private string FindWindow()
    {
        var found = Run("xdotool", "search", "--sync", "--onlyvisible", "--pid", $"{Process.Id}").Split('\n')[0];
        Run("xdotool", "windowfocus", "--sync", found);
        return found;
    }
}
