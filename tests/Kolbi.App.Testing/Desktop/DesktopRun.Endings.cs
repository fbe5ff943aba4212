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
    public string StartSecondInstance() => StartRefused("--DataDir", DataDir);

    /// <summary>
    /// Starts the program in a way that it must refuse, closes the message box that it then shows, and gives its words.
    /// </summary>
    public string StartRefused(params string[] arguments)
    {
        var own = WindowManager.Frontmost();
        using var refused = Process.Start(InEnglish(new ProcessStartInfo(ProgramPath, arguments) { RedirectStandardError = true }))!;
        var said = refused.StandardError.ReadLine() ?? "";
        Until(_ => WindowManager.Frontmost() != own, "a message box");
        WindowManager.AskToClose(WindowManager.Frontmost());
        if (!refused.WaitForExit(Patience))
            refused.Kill();

        window = null;
        return refused.ExitCode == 1 ? said : throw new InvalidOperationException($"The program did not refuse {string.Join(' ', arguments)}.");
    }

    /// <summary>Runs the program to its end where it only prints, as it does for --help, and gives what it printed.</summary>
    public string Print(params string[] arguments)
    {
        using var printing = Process.Start(InEnglish(new ProcessStartInfo(ProgramPath, arguments) { RedirectStandardOutput = true }))!;
        var printed = printing.StandardOutput.ReadToEnd();
        if (!printing.WaitForExit(Patience) || printing.ExitCode != 0)
            throw new InvalidOperationException($"The program did not end at once after {string.Join(' ', arguments)}.");
        return printed;
    }

    // What the program says before its window opens follows the system's language.
    private static ProcessStartInfo InEnglish(ProcessStartInfo start)
    {
        start.Environment["LC_ALL"] = "C.UTF-8";
        return start;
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
