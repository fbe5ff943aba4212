namespace Kolbi.Platform;

/// <summary>What a host gives <see cref="PlatformServices.Install"/>.</summary>
public sealed record PlatformSetup
{
    public required PlatformOptions Options { get; init; }

    /// <summary>Stays the host's to dispose: it holds the folder before the backend starts and until it has stopped.</summary>
    public required AppFolders Folders { get; init; }

    public required IDevice Device { get; init; }

    /// <summary>
    /// The path of the built-in backend's socket, once it listens. Asked off the main thread for every new connection, so
    /// the backend can start beside the first frames.
    /// </summary>
    public required Func<Task<string>> BackendSocket { get; init; }

    /// <summary>What the built-in backend found of its data at start, and the way to a fresh start.</summary>
    public BuiltInData? BuiltInData { get; init; }

    /// <summary>Without one, notifications are shown in the window.</summary>
    public INotificationDisplay? Notifications { get; init; }

    /// <summary>The account at the built-in backend's voice service, whose key is made when that starts.</summary>
    public Func<Task<VoiceOptions>>? BuiltInVoice { get; init; }

    /// <summary>Makes a handler that every request passes through. Tests use it to watch requests and to break them.</summary>
    public Func<DelegatingHandler>? Interceptor { get; init; }
}
