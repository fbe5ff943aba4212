using System.Diagnostics;
using System.Globalization;

namespace Kolbi.Bench;

/// <summary>
/// What each thread of a process used, as the system counts it, and how often it woke: what a figure of the whole process
/// is made of. Threads of one name, such as the thread pool's workers, are counted together, and those that ended between
/// two readings are counted as "(ended)". Only Linux tells this; elsewhere a reading is empty.
/// </summary>
internal sealed class ThreadTimes
{
    private const double TicksPerSecond = 100;

    private readonly Dictionary<int, (string Name, long Ticks, long Switches)> threads;
    private readonly TimeSpan processTime;
    private readonly long takenAt = Stopwatch.GetTimestamp();

    private ThreadTimes(Dictionary<int, (string, long, long)> threads, TimeSpan processTime) =>
        (this.threads, this.processTime) = (threads, processTime);

    public static ThreadTimes Read(Process process)
    {
        var threads = new Dictionary<int, (string, long, long)>();
        process.Refresh();
        var processTime = process.TotalProcessorTime;
        var tasks = $"/proc/{process.Id}/task";
        if (!Directory.Exists(tasks))
            return new ThreadTimes(threads, processTime);

        foreach (var folder in Directory.EnumerateDirectories(tasks))
        {
            try
            {
                // The name is in parentheses and may hold spaces; the fields after it are fixed.
                var stat = File.ReadAllText(Path.Combine(folder, "stat"));
                var close = stat.LastIndexOf(')');
                var name = stat[(stat.IndexOf('(') + 1)..close];
                var fields = stat[(close + 2)..].Split(' ');
                var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
                var switches = File.ReadLines(Path.Combine(folder, "status"))
                    .Where(line => line.Contains("ctxt_switches:", StringComparison.Ordinal))
                    .Sum(line => long.Parse(line[(line.IndexOf(':') + 1)..], CultureInfo.InvariantCulture));
                threads[int.Parse(Path.GetFileName(folder), CultureInfo.InvariantCulture)] = (name, ticks, switches);
            }
            catch (IOException)
            {
                // The thread ended while it was read; its time shows among the ended ones.
            }
        }

        return new ThreadTimes(threads, processTime);
    }

    /// <summary>Whether a thread of that name ran at the reading; never where the system does not tell.</summary>
    public bool Has(string name) => threads.Values.Any(thread => thread.Name == name);

    /// <summary>One line: percent of one core and wake-ups a second for each name, the busiest first.</summary>
    public string Since(ThreadTimes before)
    {
        var seconds = Stopwatch.GetElapsedTime(before.takenAt, takenAt).TotalSeconds;
        var used = threads
            .Select(pair => (pair.Value.Name, Ticks: pair.Value.Ticks - Earlier(pair.Key).Ticks,
                Switches: pair.Value.Switches - Earlier(pair.Key).Switches))
            .ToList();
        var ended = (processTime - before.processTime).TotalSeconds * TicksPerSecond - used.Sum(thread => thread.Ticks);
        used.Add(("(ended)", (long)Math.Max(0, Math.Round(ended)), 0));

        var parts = used.GroupBy(thread => thread.Name)
            .Select(group => (Name: group.Key, Count: group.Count(), Ticks: group.Sum(thread => thread.Ticks),
                Switches: group.Sum(thread => thread.Switches)))
            .Where(group => group.Ticks > 0 || group.Switches > 0)
            .OrderByDescending(group => group.Ticks)
            .ThenByDescending(group => group.Switches)
            .Select(group => FormattableString.Invariant(
                $"{group.Name}{(group.Count > 1 ? $" ×{group.Count}" : "")} {100 * group.Ticks / TicksPerSecond / seconds:0.###} % {group.Switches / seconds:0.#}/s"));
        return string.Join(", ", parts);

        (long Ticks, long Switches) Earlier(int id) =>
            before.threads.TryGetValue(id, out var earlier) ? (earlier.Ticks, earlier.Switches) : (0, 0);
    }
}
