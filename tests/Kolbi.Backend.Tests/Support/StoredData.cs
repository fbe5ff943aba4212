using System.Text;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Kolbi.Backend.Tests.Support;

/// <summary>Looks at what a backend has stored, from outside it.</summary>
internal static class StoredData
{
    /// <summary>Every row of every table.</summary>
    public static string Rows(this TestBackend backend)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(backend.DataDir, "backend.db")};Pooling=False");
        var rows = db.Query<string>("SELECT name FROM sqlite_schema WHERE type = 'table'")
            .SelectMany(table => db.Query($"SELECT * FROM {table}").Select(row => $"{table} {(object)row}"));
        return string.Join('\n', rows);
    }

    /// <summary>The database's files as they lie on the disk, free pages and journal included.</summary>
    public static string RawFiles(this TestBackend backend) =>
        string.Concat(Directory.GetFiles(backend.DataDir, "backend.db*").Select(path =>
        {
            using var file = File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return new StreamReader(file, Encoding.Latin1).ReadToEnd();
        }));
}
