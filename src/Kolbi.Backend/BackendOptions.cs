using Microsoft.Extensions.Logging.Abstractions;

namespace Kolbi.Backend;

public sealed record BackendOptions
{
    public static string ShippedContentDir => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Holds the database and the packed bundles. Created owner-only when it is missing.</summary>
    public required string DataDir { get; init; }

    public string ContentDir { get; init; } = ShippedContentDir;

    /// <summary>Where packed content bundles are kept, when several backends should share them.</summary>
    public string? BundleDir { get; init; }

    /// <summary>Its local time zone decides when a day begins.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Stays the caller's to dispose.</summary>
    public ILoggerFactory Loggers { get; init; } = NullLoggerFactory.Instance;

    public IConfiguration Configuration { get; init; } = new ConfigurationBuilder().Build();

    /// <summary>Addresses to listen on, separated by ";". Without them the backend opens a Unix socket and no port.</summary>
    public string? Urls { get; init; }

    /// <summary>
    /// Whether the sandbox store signs receipts, which the backend then credits: on inside the app, whose store it is, and
    /// off for a backend run alone unless its settings turn it on, since anyone who reaches it could take goods for nothing.
    /// </summary>
    public bool SandboxStore { get; init; } = true;

    /// <summary>
    /// Starts with a new, empty database where the old one was damaged and no copy of it is left. The damaged file stays
    /// where it was kept.
    /// </summary>
    public bool StartFresh { get; init; }

    /// <summary>Lets Ctrl+C and SIGTERM stop the backend. Inside the app those signals are the app's.</summary>
    public bool OwnsProcess { get; init; }
}
