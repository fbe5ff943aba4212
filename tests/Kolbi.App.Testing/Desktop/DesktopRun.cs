using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.CompilerServices;

namespace Kolbi.App.Testing;

/// <summary>
/// The real program in a real window on the current X display, with a data folder of its own. Nothing here depends on a
/// layout or on the machine's speed: it asks the app where its controls are, and waits until they are ready.
/// </summary>
/// <param name="disk">The folder to keep the data in, if not the usual temporary one.</param>
public sealed partial class DesktopRun(string? disk = null) : IDisposable
{
    /// <summary>
    /// Samples a second of <see cref="MicrophoneRecording"/>: SDL records at its own rate when the app asks for a lower one,
    /// and converts.
    /// </summary>
    public const int MicrophoneRate = 44100;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(25);

    private readonly string root =
        (disk is null ? Directory.CreateTempSubdirectory("kolbi-run-") : new DirectoryInfo(disk).CreateSubdirectory("run"))
            .FullName;

    private Process? process;
    private long startedAt;

    public Process Process => process ?? throw new InvalidOperationException("The app is not running.");

    public TimeSpan SinceStart => Stopwatch.GetElapsedTime(startedAt);

    public string DataDir => Path.Combine(root, "data");

    /// <summary>Every run on this data folder so far.</summary>
    public IEnumerable<string> LogLines => Directory.EnumerateFiles(root, "kolbi*.log", SearchOption.AllDirectories)
        .Order().SelectMany(File.ReadAllLines);

    /// <summary>Built in the same configuration as the caller, in the folder beside its own.</summary>
    public static string ProgramFolder =>
        Path.Combine(AppContext.BaseDirectory, "../../Kolbi.Desktop", new DirectoryInfo(AppContext.BaseDirectory).Name);

    private static string ProgramPath => Path.Combine(ProgramFolder, "Kolbi");

    private string SocketPath => Path.Combine(root, "inspect");

    /// <summary>
    /// Raw 32-bit float samples, mono at <see cref="MicrophoneRate"/>, that the microphone hears from their start each time
    /// it opens, and then silence. Without them it hears only silence.
    /// </summary>
    public string? MicrophoneRecording { get; set; }

    /// <summary>Sound is mixed as for a speaker, and thrown away.</summary>
    public DesktopRun Start(params string[] arguments)
    {
        File.Delete(SocketPath);
        startedAt = Stopwatch.GetTimestamp();
        var start = new ProcessStartInfo(ProgramPath, ["--DataDir", DataDir, "--Inspect", SocketPath, .. arguments]);
        if (MicrophoneRecording is null)
        {
            start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        }
        else
        {
            // SDL's own stand-in for a sound card, which plays into a file and records from one, in real time.
            start.Environment["SDL_AUDIO_DRIVER"] = "disk";
            start.Environment["SDL_AUDIO_DISK_INPUT_FILE"] = MicrophoneRecording;
            start.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = "/dev/null";

            // It would say on standard error, as an error, that it is in use and which files it reads and writes.
            start.Environment["SDL_LOGGING"] = "audio=quiet";
        }

        process = Process.Start(start);
        return this;
    }

    public DesktopRun Restart() => Quit().Start();

    /// <summary>Empty until the window is open.</summary>
    public ScreenReport Look()
    {
        if (Process.HasExited)
            throw new InvalidOperationException($"The app ended with code {Process.ExitCode}.");

        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.ReceiveTimeout = (int)Patience.TotalMilliseconds;
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(SocketPath));
        }
        catch (SocketException)
        {
            return ScreenReport.Empty;
        }

        using var reader = new StreamReader(new NetworkStream(socket));
        return reader.ReadToEnd() is { Length: > 0 } report ? ScreenReport.Parse(report) : ScreenReport.Empty;
    }

    public DesktopRun Until(Func<ScreenReport, bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var started = Stopwatch.GetTimestamp();
        while (Look() is var screen && !condition(screen))
        {
            if (Stopwatch.GetElapsedTime(started) > Patience)
                throw new TimeoutException($"Waited in vain for: {what}\nOn screen: {string.Join(" | ", screen.Texts())}");
            Idle(PollInterval);
        }

        return this;
    }

    public DesktopRun UntilText(string text) => Until(screen => screen.Shows(text), $"the text \"{text}\"");

    /// <summary>The balance has come from the backend, and nothing covers Kolbi.</summary>
    public DesktopRun UntilHome() =>
        Until(screen => screen.Texts("Tokens").Any() && screen.Clickable("Kolbi") is not null, "the home screen");

    /// <summary>Lets real time pass without disturbing the app.</summary>
    public DesktopRun Idle(TimeSpan time)
    {
        Process.WaitForExit(time);
        return this;
    }

    public void Dispose()
    {
        process?.Kill();
        process?.WaitForExit();
        process?.Dispose();
        Directory.Delete(root, recursive: true);
    }

    private static string Run(string program, params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? output.Trim() : throw new InvalidOperationException($"{program} {arguments[0]} failed.");
    }
}
