using System.Globalization;

namespace Kolbi.Engine;

/// <summary>
/// The parts of files that the process maps and never writes: its code, the runtime's images and libraries, fonts. The
/// start runs much of that code once, and each page it touched stays counted as the process's own until the system needs
/// the room. Dropping them costs nothing: a page that is needed again is read back from the file cache.
/// </summary>
public static class ReadOnlyMappings
{
    /// <summary>The ranges of <c>/proc/self/smaps</c> that can be dropped and read again unchanged, as they are read.</summary>
    /// <remarks>
    /// A private mapping that holds a page of its own, such as a library's table that the loader filled in and then made
    /// read-only, would lose it, so such a mapping is left alone; so are writable ones, and any that is not a file's. Each
    /// range is given as soon as it is read, for a file that is let go of leaves its place free for other memory.
    /// </remarks>
    public static IEnumerable<(ulong Start, ulong Length)> Droppable(IEnumerable<string> smaps)
    {
        (ulong Start, ulong End)? range = null;
        var candidate = false;
        foreach (var line in smaps)
        {
            if (IsHeader(line, out var start, out var end, out var permissions, out var path))
            {
                (range, candidate) = ((start, end), permissions[1] == '-' && IsFile(path));
            }
            else if (line.StartsWith("Anonymous:", StringComparison.Ordinal) && range is var (from, to))
            {
                if (candidate && Kilobytes(line) == 0)
                    yield return (from, to - from);
                range = null;
            }
        }
    }

    /// <summary>
    /// The ranges of <c>/proc/self/maps</c>, or of smaps, that are files mapped read-only, whatever pages they hold: the
    /// mappings that a later look at smaps may find droppable. Maps is read without counting any page, and so costs far less.
    /// </summary>
    public static IEnumerable<(ulong Start, ulong Length)> ReadOnlyFiles(IEnumerable<string> maps)
    {
        foreach (var line in maps)
        {
            if (IsHeader(line, out var start, out var end, out var permissions, out var path) && permissions[1] == '-' && IsFile(path))
                yield return (start, end - start);
        }
    }

    // Not a device's memory, nor memory that only has a name, nor a file that is gone.
    private static bool IsFile(string path) =>
        path.StartsWith('/') && !path.StartsWith("/dev/", StringComparison.Ordinal) &&
        !path.StartsWith("/memfd:", StringComparison.Ordinal) && !path.EndsWith(" (deleted)", StringComparison.Ordinal);

    // "7f1c54a70000-7f1c54faa000 r-xp 00000000 fe:00 5384    /path/to/file"
    private static bool IsHeader(string line, out ulong start, out ulong end, out string permissions, out string path)
    {
        (start, end, permissions, path) = (0, 0, "", "");

        // Nearly every line of smaps is a count, such as "Rss:", whose name begins with a capital.
        if (line.Length == 0 || !char.IsAsciiHexDigitLower(line[0]))
            return false;

        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        var dash = fields.Length < 5 ? -1 : fields[0].IndexOf('-');
        if (dash < 1 || fields[1].Length != 4 ||
            !ulong.TryParse(fields[0].AsSpan(0, dash), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out start) ||
            !ulong.TryParse(fields[0].AsSpan(dash + 1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out end))
            return false;

        (permissions, path) = (fields[1], fields.Length > 5 ? fields[5].Trim() : "");
        return true;
    }

    private static long Kilobytes(string line) =>
        long.Parse(line.AsSpan("Anonymous:".Length).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
}
