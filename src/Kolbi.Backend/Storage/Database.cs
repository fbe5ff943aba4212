using Dapper;
using Kolbi.Backend.Clock;
using Microsoft.Data.Sqlite;

namespace Kolbi.Backend.Storage;

/// <summary>
/// One connection, on which transactions take turns. SQLite has a single writer anyway; queueing here makes every
/// check-then-write atomic and leaves no "database is busy" to retry.
/// </summary>
internal sealed class Database : IDisposable
{
    private readonly SemaphoreSlim turn = new(1);
    private readonly SqliteConnection connection;
    private readonly TimeProvider time;
    private readonly Action damaged;
    private int damageMet;

    /// <summary>Set once its table exists.</summary>
    private ForwardClock? servedTime;

    /// <param name="damaged">Called once, when a transaction first meets damage in the file.</param>
    public Database(string path, TimeProvider time, IEnumerable<Schema> schemas, Action? damaged = null)
    {
        this.time = time;
        this.damaged = damaged ?? (() => { });
        var schemaList = schemas.ToList();

        // A new database is made under another name, so that an empty file in its place always means one that was lost.
        if (!File.Exists(path))
        {
            var making = path + ".new";
            File.Delete(making);
            CreateOwnerOnly(making);
            using (var first = Open(making))
                Migrate(first, schemaList);
            File.Move(making, path);
        }

        connection = Open(path);
        Migrate(connection, schemaList);
        if (time is ForwardClock clock)
        {
            Commit(connection, db =>
            {
                clock.Resume(db);
                return true;
            });
            servedTime = clock;
        }
    }

    /// <summary>True once a transaction has met damage; the next start mends it.</summary>
    public bool IsDamaged => damageMet == 1;

    /// <summary>Commits when the work returns and rolls back when it throws. The work must not wait for anything.</summary>
    public async Task<T> TransactAsync<T>(Func<Transaction, T> work)
    {
        await turn.WaitAsync();
        try
        {
            return Commit(work);
        }
        finally
        {
            turn.Release();
        }
    }

    public Task TransactAsync(Action<Transaction> work) => TransactAsync(db =>
    {
        work(db);
        return true;
    });

    /// <summary>Writes the whole database, as of now, into a new file at the path.</summary>
    public void CopyTo(string path)
    {
        turn.Wait();
        try
        {
            connection.Execute("VACUUM INTO @path", new { path });
        }
        finally
        {
            turn.Release();
        }
    }

    /// <summary>Empties the write-ahead log, the one place where deleted rows can still be read from the disk.</summary>
    public async Task ForgetDeletedAsync()
    {
        await turn.WaitAsync();
        try
        {
            connection.Execute("PRAGMA wal_checkpoint(TRUNCATE)");
        }
        finally
        {
            turn.Release();
        }
    }

    public void Dispose()
    {
        turn.Wait();
        connection.Dispose();
        turn.Release();
    }

    private static SqliteConnection Open(string path)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        var connection = new SqliteConnection(builder.ToString());
        connection.Open();

        // With NORMAL a commit is in the operating system's hands before it returns, so it survives the death of the process.
        connection.Execute(
            "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON; PRAGMA secure_delete = ON");
        return connection;
    }

    private void Migrate(SqliteConnection on, List<Schema> schemas) => Commit(on, db =>
    {
        foreach (var schema in schemas)
            schema.Migrate(db);

        return true;
    });

    private T Commit<T>(Func<Transaction, T> work)
    {
        try
        {
            return Commit(connection, work);
        }
        catch (SqliteException error) when (DatabaseFile.IsDamage(error))
        {
            if (Interlocked.Exchange(ref damageMet, 1) == 0)
                damaged();
            throw;
        }
    }

    private T Commit<T>(SqliteConnection on, Func<Transaction, T> work)
    {
        using var transaction = on.BeginTransaction();
        var db = new Transaction(on, transaction, time);
        var result = work(db);
        var kept = servedTime is not null && servedTime.Keep(db);
        transaction.Commit();
        if (kept)
            servedTime!.Kept(db.Now);
        return result;
    }

    /// <summary>An empty file that only the owner can read. SQLite gives its journal files the mode of the database file.</summary>
    public static void CreateOwnerOnly(string path)
    {
        if (OperatingSystem.IsWindows() || File.Exists(path))
            return;

        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,
            UnixCreateMode = PrivateFolder.OwnerReadWrite,
        };
        File.Open(path, options).Dispose();
    }
}
