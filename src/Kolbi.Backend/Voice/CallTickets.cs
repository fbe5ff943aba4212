using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Kolbi.Backend.Voice;

/// <summary>The secret in a signed address. It opens one conversation, and only soon after it was issued.</summary>
internal sealed class CallTickets(TimeProvider time)
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(1);

    private readonly ConcurrentDictionary<string, (CallAgent Agent, DateTimeOffset Expires)> open = new();
    private int issued;

    /// <summary>How many there have been since the backend started.</summary>
    public int Issued => issued;

    public string Issue(CallAgent agent)
    {
        var now = time.GetUtcNow();
        foreach (var unused in open.Where(entry => entry.Value.Expires <= now))
            open.TryRemove(unused);

        var ticket = RandomNumberGenerator.GetHexString(48, lowercase: true);
        open[ticket] = (agent, now + Lifetime);
        Interlocked.Increment(ref issued);
        return ticket;
    }

    public CallAgent? Redeem(string ticket) =>
        open.TryRemove(ticket, out var entry) && time.GetUtcNow() < entry.Expires ? entry.Agent : null;
}
