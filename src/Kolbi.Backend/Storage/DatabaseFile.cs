using System.Globalization;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Kolbi.Backend.Storage;

/// <summary>
/// The database file and its verified copies. At start the file is checked, and one that is damaged is kept aside under
/// the time it was found and replaced by the newest good copy. A copy is made at every clean stop and once a day.
/// </summary>
internal sealed class DatabaseFile(string dataDir, TimeProvider time, ILogger log)
{
    public const string FileName = "backend.db";
    public const string CopiesFolder = "copies";
    private const int CopiesKept = 2;
    private const string StampFormat = "yyyyMMdd-HHmmss";
    private const string CopyPrefix = "backend-";
    private const string DamagedPrefix = "damaged-";

    /// <summary>Left by a request that met damage, so that the next start checks every page, not only the structure.</summary>
    private const string SuspectMark = "backend.db-suspect";

    public string Path { get; } = System.IO.Path.Combine(dataDir, FileName);

    private string Copies => System.IO.Path.Combine(dataDir, CopiesFolder);

    /// <summary>The time of the newest copy, or null when there is none.</summary>
    public DateTimeOffset? NewestCopy => CopiesNewestFirst().Select(copy => (DateTimeOffset?)copy.Time).FirstOrDefault();

    /// <summary>
    /// Makes sure that <see cref="Path"/> holds a sound database, or none at all for a new one.
    /// </summary>
    /// <returns>The time of the copy that replaced a damaged file, or null when the file was sound.</returns>
    /// <exception cref="BackendStartException">It was damaged, and no good copy was left.</exception>
    public DateTimeOffset? Prepare(bool startFresh)
    {
        var suspect = File.Exists(System.IO.Path.Combine(dataDir, SuspectMark));
        string? damage = File.Exists(Path) ? Examine(Path, thoroughly: suspect) : LostWhileCopiesRemain();
        if (damage is null)
        {
            File.Delete(System.IO.Path.Combine(dataDir, SuspectMark));
            return null;
        }

        var keptAside = File.Exists(Path) ? KeepAside() : NewestDamaged();
        log.LogError("The database is damaged ({Damage}).", damage);
        File.Delete(System.IO.Path.Combine(dataDir, SuspectMark));
        foreach (var copy in CopiesNewestFirst())
        {
            if (Examine(copy.Path, thoroughly: true) is { } copyDamage)
            {
                log.LogWarning("The copy of {Time} is damaged too ({Damage}).", copy.Time, copyDamage);
                continue;
            }

            var restoring = Path + ".restoring";
            File.Copy(copy.Path, restoring, overwrite: true);
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(restoring, PrivateFolder.OwnerReadWrite);
            File.Move(restoring, Path, overwrite: true);
            log.LogWarning("The database was restored from its copy of {Time}.", copy.Time);
            return copy.Time;
        }

        if (startFresh || keptAside is null)
            return null;

        throw new BackendStartException(
            BackendTrouble.Damaged, keptAside, $"The database was damaged and has no good copy; it was kept as {keptAside}.");
    }

    /// <summary>
    /// Writes a copy through SQLite, checks it page by page, and then drops all but the newest two. A copy that cannot be
    /// made, as on a full disk, is logged and leaves the earlier ones.
    /// </summary>
    public void KeepCopy(Database database)
    {
        var now = time.GetUtcNow();
        var final = System.IO.Path.Combine(PrivateFolder.Create(Copies), CopyName(now));
        var partial = final + ".partial";
        try
        {
            File.Delete(partial);

            // SQLite writes a copy into an empty file as well, and this one is the owner's alone from the start.
            Database.CreateOwnerOnly(partial);
            database.CopyTo(partial);
            if (Examine(partial, thoroughly: true) is { } damage)
                throw new InvalidDataException(damage);

            File.Move(partial, final, overwrite: true);
            foreach (var old in CopiesNewestFirst().Skip(CopiesKept))
                File.Delete(old.Path);
        }
        catch (Exception error)
            when (error is SqliteException or IOException or InvalidDataException or UnauthorizedAccessException)
        {
            log.LogWarning("No copy of the database was made: {Reason}", error.Message);
            TryDelete(partial);

            // A copy holds what the database holds, so one that fails its check shows damage that the quick check at start
            // may not see. Left alone, it would stop every copy from then on while the good ones grow old.
            if (error is InvalidDataException || (error is SqliteException sqlite && IsDamage(sqlite)))
                MarkSuspect();
        }
    }

    /// <summary>Makes the next start check every page of the database.</summary>
    public void MarkSuspect()
    {
        try
        {
            File.WriteAllBytes(System.IO.Path.Combine(dataDir, SuspectMark), []);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("The database could not be marked for a check: {Reason}", error.Message);
        }
    }

    /// <returns>What is wrong with the database at the path, or null when it reads as sound.</returns>
    public static string? Examine(string path, bool thoroughly)
    {
        // SQLite takes an empty file for a new database, but where a database was kept an empty file is one that was lost.
        if (new FileInfo(path).Length == 0)
            return "the file is empty";

        try
        {
            var builder = new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Pooling = false,
                Mode = SqliteOpenMode.ReadWrite,
            };
            using var connection = new SqliteConnection(builder.ToString());
            connection.Open();
            var problems = connection.Query<string>(thoroughly ? "PRAGMA integrity_check(5)" : "PRAGMA quick_check(5)").AsList();
            return problems is ["ok"] ? null : string.Join("; ", problems);
        }
        catch (SqliteException error) when (IsDamage(error))
        {
            return error.Message;
        }
    }

    /// <summary>The errors by which SQLite says that a file is not, or no longer, a database.</summary>
    public static bool IsDamage(SqliteException error) => error.SqliteErrorCode is Corrupt or NotADatabase;

    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private string? LostWhileCopiesRemain()
    {
        if (CopiesNewestFirst().Any())
            return "the file is missing, though copies of it remain";
        return NewestDamaged() is not null ? "the file was damaged before, and no fresh start was made" : null;
    }

    private string KeepAside()
    {
        var aside = System.IO.Path.Combine(dataDir, $"{DamagedPrefix}{Stamp(time.GetUtcNow())}.db");
        File.Move(Path, aside, overwrite: true);

        // The log of changes belongs to the damaged file, and would be replayed into the copy that takes its place.
        foreach (var suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(Path + suffix))
                File.Move(Path + suffix, aside + suffix, overwrite: true);
        }

        return aside;
    }

    private string? NewestDamaged() => Directory.Exists(dataDir)
        ? Directory.GetFiles(dataDir, $"{DamagedPrefix}*.db").OrderDescending(StringComparer.Ordinal).FirstOrDefault()
        : null;

    private IEnumerable<(string Path, DateTimeOffset Time)> CopiesNewestFirst()
    {
        if (!Directory.Exists(Copies))
            return [];

        return Directory.GetFiles(Copies, $"{CopyPrefix}*.db")
            .Select(path => (Path: path, Time: ParseStamp(System.IO.Path.GetFileNameWithoutExtension(path)[CopyPrefix.Length..])))
            .Where(copy => copy.Time is not null)
            .Select(copy => (copy.Path, Time: copy.Time!.Value))
            .OrderByDescending(copy => copy.Time)
            .ToList();
    }

    private static string CopyName(DateTimeOffset now) => $"{CopyPrefix}{Stamp(now)}.db";

    /// <summary>In universal time, so that names sort in order across a change of the clocks.</summary>
    private static string Stamp(DateTimeOffset now) => now.UtcDateTime.ToString(StampFormat, CultureInfo.InvariantCulture);

    private static DateTimeOffset? ParseStamp(string text)
    {
        const DateTimeStyles universal = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        return DateTime.TryParseExact(text, StampFormat, CultureInfo.InvariantCulture, universal, out var stamp)
            ? new DateTimeOffset(stamp, TimeSpan.Zero)
            : null;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Nothing reads a partial copy; the next one replaces it.
        }
    }
}
