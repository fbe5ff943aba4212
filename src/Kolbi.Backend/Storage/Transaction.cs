using System.Globalization;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Kolbi.Backend.Storage;

/// <summary>The database inside one transaction. The clock is read once, so a request never straddles midnight.</summary>
internal sealed class Transaction(SqliteConnection connection, SqliteTransaction transaction, TimeProvider time)
{
    public DateTimeOffset Now { get; } = time.GetLocalNow();

    public DateOnly Today => DateOnly.FromDateTime(Now.DateTime);

    /// <summary>Today as it is stored and sent.</summary>
    public string Day => DayText(Today);

    public static string DayText(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>Real time until a local day begins, which a daylight-saving change makes longer or shorter.</summary>
    public TimeSpan TimeUntil(DateOnly day)
    {
        var midnight = day.ToDateTime(TimeOnly.MinValue);
        return new DateTimeOffset(midnight, time.LocalTimeZone.GetUtcOffset(midnight)) - Now;
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, object? values = null) => connection.Execute(sql, values, transaction);

    public T? Scalar<T>(string sql, object? values = null) => connection.ExecuteScalar<T>(sql, values, transaction);

    /// <summary>The first row or the default. Tuples are filled by position, classes by column name.</summary>
    public T? Row<T>(string sql, object? values = null) => connection.QueryFirstOrDefault<T>(sql, values, transaction);

    public List<T> Rows<T>(string sql, object? values = null) => connection.Query<T>(sql, values, transaction).AsList();
}
