/*
 * Starts the program, runs its window until the app quits, and shuts everything down in a fixed
 * order. Run reads the settings, opens the data folders, the log and the backend, and passes them
 * to RunWindow, which blocks on the frame loop. The using declarations carry the shutdown order:
 * what is declared later is disposed earlier, so moving one changes what is still alive when
 * another closes. A quit only sets a flag on the shared device; the loop sees it, and a second run
 * of the loop then gives the last save time to finish.
 */
using System.Runtime;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Kolbi.App;
using Kolbi.Backend;
using Kolbi.Backend.Voice;
using Kolbi.Desktop.Audio;
using Kolbi.Platform;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using SkiaSharp;

namespace Kolbi.Desktop;

/// <summary>Wires the window, the engine, the platform, the backend and the app together, and takes them apart again.</summary>
internal static class DesktopApp
{
    /// <summary>How long a closing app waits for its last save.</summary>
    private const double QuitSeconds = 8;

    public static int Run(string[] args)
    {
        // Nothing is made before the settings are known to be good, and asking for help makes nothing at all.
        if (ProgramSettings.AsksForHelp(args))
        {
            Console.Out.Write(ProgramSettings.Help(ProgramSettings.Language));
            return 0;
        }

        var configuration = Settings.Read(args);
        ProcessMemory.Limit();
        // Get returns null when the configuration holds nothing at all, hence the fallback to
        // defaults.
        var options = configuration.Get<PlatformOptions>() ?? new PlatformOptions();
        var device = new DesktopDevice();
        // The folders are opened first and so released last, after the log file inside them is
        // closed. The backend, declared within the block, goes before both and can log until its
        // end.
        using (var folders = AppFolders.Open(options.DataDir))
        using (var loggers = LogFile.Open(folders.Data))
        {
            // Most of a start is compiling. With the last start's list of methods, a spare core does that ahead of need.
            ProfileOptimization.SetProfileRoot(folders.Cache);
            // The name is resolved against the root set just above, so the two calls must stay in
            // this order. Without a saved profile, as on a first start, this run is only recorded.
            ProfileOptimization.StartProfile("start.profile");

            // The slow starters run beside the first frames.
            var backendOptions = new BackendOptions
            {
                DataDir = Path.Combine(folders.Data, "backend"),
                Configuration = configuration,
                Loggers = loggers,
            };
            using var backend = new BuiltInBackend(backendOptions, loggers.CreateLogger("Backend"));
            Task.Run(FontLibrary.Warm);
            Task.Run(Sprite.Warm);
            Task.Run(ClassManager.RecordJson.Warm);

            // BuiltInVoice is a function, so building the setup does not wait for the backend; its
            // GetAsync is awaited only when someone asks for the voice options.
            var setup = new PlatformSetup
            {
                Options = options,
                Folders = folders,
                Device = device,
                Notifications = new DBusNotifications(loggers.CreateLogger("Notifications")),
                BackendSocket = backend.SocketAsync,
                BuiltInData = backend.Data,
                BuiltInVoice = async () => new VoiceOptions
                {
                    ApiKey = VoiceAccess.Of(await backend.GetAsync()).ApiKey,
                    EnglishAgentId = VoiceAccess.EnglishAgentId,
                    JapaneseAgentId = VoiceAccess.JapaneseAgentId,
                    VoiceId = VoiceAccess.VoiceId,
                },
            };
            RunWindow(setup, configuration, device, loggers.CreateLogger("Kolbi"));
        }

        // Stands outside the using block on purpose: the new process opens the same data folder,
        // which must have been released by now.
        device.RelaunchIfAsked(args);
        return 0;
    }

    private static void RunWindow(PlatformSetup setup, IConfiguration configuration, DesktopDevice device, ILogger logger)
    {
        // Declared first so that it is disposed last: its Dispose calls SDL_Quit, which must come
        // after everything else that uses SDL has closed.
        using var window = DesktopWindow.Open();
        using var speaker = new SdlAudioOutput();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        var runtime = new Runtime(new RuntimeOptions
        {
            Logger = logger,
            Clock = TimeProvider.System,
            Seed = RandomNumberGenerator.GetInt32(int.MaxValue),
            ContentRoot = BackendOptions.ShippedContentDir,
            Keyboard = new WindowKeyboard(window),
            ScreenSize = window.PixelSize,
        });

        // In this order the runtime goes first, so components can still use the platform as they are destroyed.
        using var platform = PlatformServices.Install(runtime, setup);
        using var running = runtime;
        runtime.Housekeeping.Arrived += () => ProcessMemory.DropFilePages();
        runtime.Housekeeping.Settled += ProcessMemory.GiveBack;
        runtime.Housekeeping.Released += () => ProcessMemory.TrimNative();
        runtime.Audio.Connect(speaker, new SdlAudioCapture(), Path.Combine(setup.Folders.Cache, "sound"));
        LoadIcon(runtime, window);
        KolbiApp.Start(runtime, configuration.Get<AppOptions>() ?? new AppOptions());
        // Declared last, so its listener closes before the runtime that its reports read from is
        // disposed.
        using var inspector = configuration["Inspect"] is { Length: > 0 } socket ? new ScreenInspector(runtime, socket) : null;

        var loop = new FrameLoop(window, runtime, speaker, device);
        // Returns once the device's flag is set, whether by closing the window, by a signal or by
        // a restart.
        loop.RunUntil(() => device.IsQuitting);

        // The loop has to go on running frames while the save is under way, since work posted to
        // the main thread is served only there. A save that fails also counts as completed and
        // ends the wait.
        var lastSave = KolbiApp.PrepareToQuit(runtime);
        // With RealNow at 100, the loop gives up on the first check after 108. The check comes
        // once per frame, so the end may be slightly later.
        var deadline = runtime.Time.RealNow + QuitSeconds;
        loop.RunUntil(() => lastSave.IsCompleted || runtime.Time.RealNow > deadline);

        void QuitInOrder(PosixSignalContext signal)
        {
            // Cancelling the default action keeps the process alive for the last save. The handler
            // runs on another thread, so it does no more than set the volatile flag.
            signal.Cancel = true;
            device.Quit();
        }
    }

    private static void LoadIcon(Runtime runtime, DesktopWindow window)
    {
        const int side = 128;
        var sprite = Sprite.Load("art/boot/app-icon.svg");
        // Rendering is done on a worker to keep it out of the first frames, but the window belongs
        // to the main thread, so the finished icon is posted back there.
        Task.Run(() =>
        {
            var icon = sprite.Render(SKRect.Create(sprite.Size.X, sprite.Size.Y), side, side);
            runtime.MainThread.Post(() =>
            {
                // SetIcon copies the pixels before it returns, so the icon can be disposed
                // straight after.
                window.SetIcon(icon);
                icon.Dispose();
            });
        });
    }
}
