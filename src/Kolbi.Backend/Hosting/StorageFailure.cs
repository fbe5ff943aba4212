using Microsoft.Data.Sqlite;

namespace Kolbi.Backend.Hosting;

/// <summary>
/// A request that could not read or write its data: the disk is full, the folder was taken away, or the database is damaged.
/// Such a request is answered like a refusal, with nothing changed, and the next one may well get through.
/// </summary>
internal static class StorageFailure
{
    private const int Full = 13;
    private const int DiskFull = 28;

    public static bool Is(Exception error, HttpContext http) =>
        error is SqliteException || (error is IOException && !http.RequestAborted.IsCancellationRequested);

    /// <summary>507 for a full disk, which frees up; 500 for the rest.</summary>
    public static int StatusOf(Exception error) => IsDiskFull(error)
        ? StatusCodes.Status507InsufficientStorage
        : StatusCodes.Status500InternalServerError;

    public static string MessageOf(Exception error) => IsDiskFull(error)
        ? "The disk is full, so nothing was saved."
        : "The data could not be read or written, so nothing was changed.";

    public static void Log(ILogger log, Exception error, string request)
    {
        // Damage is logged once, by the database itself.
        if (error is SqliteException damage && DatabaseFile.IsDamage(damage))
            return;

        log.LogWarning("{Request} failed in storage: {Reason}", request, error.Message);
    }

    public static bool IsDiskFull(Exception error) => error switch
    {
        SqliteException sqlite => sqlite.SqliteErrorCode == Full,
        IOException io => (io.HResult & 0xFFFF) == DiskFull || io.Message.Contains("No space left", StringComparison.Ordinal),
        _ => false,
    };
}
