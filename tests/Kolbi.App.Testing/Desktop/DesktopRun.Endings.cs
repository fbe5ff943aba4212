using System.Diagnostics;
using System.Globalization;

namespace Kolbi.App.Testing;

public sealed partial class DesktopRun
{
    /// <summary>Asks the app to end, as a logout of the desktop would, and fails unless it does so in order.</summary>
    public DesktopRun Quit()
    {
        Run("sh", "-c", $"kill -TERM {Process.Id}");
        return UntilEnded(inOrder: true);
    }

    /// <summary>As by the window's close button. Fails unless the app ends in order.</summary>
    public DesktopRun Close()
    {
        WindowManager.AskToClose(nint.Parse(Window, CultureInfo.InvariantCulture));
        return UntilEnded(inOrder: true);
    }

    public DesktopRun Kill()
    {
        Process.Kill();
        return UntilEnded(inOrder: false);
    }

    /// <summary>
    /// Starts the program once more on the same folder, closes the message box that it shows, and gives its words.
    /// </summary>
    public string StartSecondInstance()
    {
        var own = WindowManager.Frontmost();
        var start = new ProcessStartInfo(ProgramPath, ["--DataDir", DataDir]) { RedirectStandardError = true };
        using var second = Process.Start(start)!;
        var said = second.StandardError.ReadLine() ?? "";
        Until(_ => WindowManager.Frontmost() != own, "a message box");
        WindowManager.AskToClose(WindowManager.Frontmost());
        if (!second.WaitForExit(Patience))
            second.Kill();

        window = null;
        return second.ExitCode == 1 ? said : throw new InvalidOperationException("The second instance did not give way.");
    }

    private DesktopRun UntilEnded(bool inOrder)
    {
        if (!Process.WaitForExit(Patience) || (inOrder && Process.ExitCode != 0))
            throw new InvalidOperationException("The app did not end in order.");
        Process.Dispose();
        process = null;
        window = null;
        return this;
    }
}
