using Dapper;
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

    public Database(string path, TimeProvider time, IEnumerable<Schema> schemas)
    {
        this.time = time;
        CreateOwnerOnly(path);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();

        // With NORMAL a commit is in the operating system's hands before it returns, so it survives the death of the process.
        connection.Execute(
            "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON; PRAGMA secure_delete = ON");
        Commit(db =>
        {
            foreach (var schema in schemas)
                schema.Migrate(db);

            return true;
        });
    }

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

    private T Commit<T>(Func<Transaction, T> work)
    {
        using var transaction = connection.BeginTransaction();
        var result = work(new Transaction(connection, transaction, time));
        transaction.Commit();
        return result;
    }

    // SQLite gives its journal files the mode of the database file.
    private static void CreateOwnerOnly(string path)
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
