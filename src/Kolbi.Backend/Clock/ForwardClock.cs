namespace Kolbi.Backend.Clock;

/// <summary>
/// The backend's time, which never goes back: it is the later of the machine's clock and the latest time already served.
/// So a clock set back, while the backend runs or before it starts, cannot bring a day back and with it what a day grants.
/// </summary>
internal sealed class ForwardClock(TimeProvider machine) : TimeProvider
{
    /// <summary>How far the time may run ahead of what is stored, within one day.</summary>
    private static readonly TimeSpan StoredEvery = TimeSpan.FromMinutes(1);

    private readonly Lock guard = new();
    private DateTimeOffset latest = DateTimeOffset.MinValue;
    private DateTimeOffset stored = DateTimeOffset.MinValue;

    public static readonly Schema Schema = new("clock", """
        CREATE TABLE served_time (
            id        INTEGER PRIMARY KEY CHECK (id = 1),
            unix_ms   INTEGER NOT NULL
        ) STRICT;
        """);

    public override TimeZoneInfo LocalTimeZone => machine.LocalTimeZone;

    public override long TimestampFrequency => machine.TimestampFrequency;

    public override long GetTimestamp() => machine.GetTimestamp();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        machine.CreateTimer(callback, state, dueTime, period);

    public override DateTimeOffset GetUtcNow()
    {
        var now = machine.GetUtcNow();
        lock (guard)
        {
            if (now > latest)
                latest = now;
            return latest;
        }
    }

    /// <summary>Takes up the latest time that an earlier run served.</summary>
    public void Resume(Transaction db)
    {
        if (db.Scalar<long?>("SELECT unix_ms FROM served_time") is not { } unixMs)
            return;

        var served = DateTimeOffset.FromUnixTimeMilliseconds(unixMs);
        lock (guard)
        {
            stored = served;
            if (served > latest)
                latest = served;
        }
    }

    /// <summary>Stores the time that this transaction serves when it has moved on: a minute, or into another day.</summary>
    /// <returns>Whether it wrote; if so, call <see cref="Kept"/> after the commit.</returns>
    public bool Keep(Transaction db)
    {
        var keep = db.Now.ToUniversalTime();
        lock (guard)
        {
            if (keep - stored < StoredEvery && db.Now.Date == TimeZoneInfo.ConvertTime(stored, LocalTimeZone).Date)
                return false;
        }

        db.Execute(
            "INSERT INTO served_time VALUES (1, @unixMs) ON CONFLICT DO UPDATE SET unix_ms = max(unix_ms, excluded.unix_ms)",
            new { unixMs = keep.ToUnixTimeMilliseconds() });
        return true;
    }

    /// <summary>After the commit of what <see cref="Keep"/> wrote.</summary>
    public void Kept(DateTimeOffset now)
    {
        lock (guard)
        {
            if (now > stored)
                stored = now;
        }
    }
}
