/*
 * Checks which memory mappings may have their pages dropped, and that dropping them loses no data.
 * The first test feeds made-up smaps text to the two ReadOnlyMappings queries. The second maps
 * real files through MappedFile, calls ProcessMemory.DropFilePages and reads back both the
 * contents and the resident size that the system reports.
 */
using System.Globalization;
using System.IO.MemoryMappedFiles;

namespace Kolbi.Engine.Tests.Memory;

public sealed class ReadOnlyMappingsTests
{
    [Fact]
    public void OnlyPagesThatTheFileHoldsUnchangedAreDropped()
    {
        string[] smaps =
        [
            .. Mapping("7f0000000000-7f0000010000 r-xp 00000000 fe:00 11   /opt/app/libcode.so", anonymous: 0),
            .. Mapping("7f0000010000-7f0000012000 r--p 00010000 fe:00 11   /opt/app/libcode.so", anonymous: 8),
            .. Mapping("7f0000012000-7f0000013000 rw-p 00012000 fe:00 11   /opt/app/libcode.so", anonymous: 4),
            .. Mapping("7f0000020000-7f0000030000 r--s 00000000 fe:00 12   /opt/app/Library.dll", anonymous: 0),
            .. Mapping("7f0000030000-7f0000040000 r-xp 00000000 00:01 13   /memfd:doublemapper (deleted)", anonymous: 0),
            .. Mapping("7f0000040000-7f0000050000 r-xs 00000000 00:01 14   /memfd:doublemapper", anonymous: 0),
            .. Mapping("7f0000050000-7f0000060000 r--p 00000000 fe:00 15   /var/lib/app/replaced file.dat (deleted)", anonymous: 0),
            .. Mapping("7f0000060000-7f0000070000 r--p 00000000 00:00 0", anonymous: 0),
            .. Mapping("7ffd00000000-7ffd00002000 r-xp 00000000 00:00 0    [vdso]", anonymous: 0),
            .. Mapping("7f0000070000-7f0000080000 r--p 00000000 fe:00 16   /usr/share/fonts/a font.ttf", anonymous: 0),
            .. Mapping("7f0000080000-7f0000090000 r--s 00000000 00:05 17   /dev/dri/renderD128", anonymous: 0),
        ];

        // Start and length come from the header: 7f0000000000-7f0000010000 gives 0x10000. Left out
        // are the mapping with 8 kB anonymous, the writable one, both memfd ones, the deleted
        // file, the one without a path, [vdso] and the device.
        Assert.Equal(
            [(0x7f0000000000UL, 0x10000UL), (0x7f0000020000UL, 0x10000UL), (0x7f0000070000UL, 0x10000UL)],
            ReadOnlyMappings.Droppable(smaps));

        // The first look reads only the headers, which maps has without the counts: a read-only file's mapping is one
        // whatever pages it holds.
        Assert.Equal(
            [(0x7f0000000000UL, 0x10000UL), (0x7f0000010000UL, 0x2000UL), (0x7f0000020000UL, 0x10000UL), (0x7f0000070000UL, 0x10000UL)],
            ReadOnlyMappings.ReadOnlyFiles(smaps));
    }

    [Fact]
    public async Task AFileThatIsOnlyReadIsLetGoOfAndOneThatWasChangedKeepsItsChanges()
    {
        // The resident size is read from /proc, which other systems lack.
        if (!OperatingSystem.IsLinux())
            return;

        const int size = 1 << 20;
        // The cast keeps the low eight bits, so values wrap: index 37 gives 259, stored as 3.
        byte[] content = [.. Enumerable.Range(0, size).Select(index => (byte)(index * 7))];
        using var read = new MappedFile(content, MemoryMappedFileAccess.Read);
        using var changed = new MappedFile(content, MemoryMappedFileAccess.CopyOnWrite);
        // The file holds 0 here, as 524288 * 7 is a multiple of 256, so a 1 read later can come
        // just from this write. Copy-on-write keeps it in a private page and out of the file.
        changed.View.Write(size / 2, (byte)1);
        // Summing also touches the whole view, which brings its pages into memory before the drop.
        Assert.Equal(content.Sum(value => (long)value), read.Sum());
        Assert.True(read.ResidentKilobytes() > 0);

        await ProcessMemory.DropFilePages();

        // Must come before the next Sum, which reads the pages in from the file again.
        Assert.Equal(0, read.ResidentKilobytes());
        Assert.Equal(content.Sum(value => (long)value), read.Sum());
        Assert.Equal(1, changed.View.ReadByte(size / 2));
    }

    /// <summary>
    /// Builds one smaps entry. Size and Rss stay at 64 kB whatever range the header names, so the
    /// 0x2000 expected above can come from the header alone.
    /// </summary>
    private static IEnumerable<string> Mapping(string header, int anonymous) =>
        [header, "Size:                 64 kB", "Rss:                  64 kB", $"Anonymous:            {anonymous} kB", "VmFlags: rd ex mr"];

    private sealed class MappedFile : IDisposable
    {
        private readonly string path = Path.GetTempFileName();
        private readonly MemoryMappedFile file;

        public MappedFile(byte[] content, MemoryMappedFileAccess access)
        {
            File.WriteAllBytes(path, content);
            // A capacity of 0 takes the file's own length.
            file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, access);
            View = file.CreateViewAccessor(0, 0, access);
        }

        public MemoryMappedViewAccessor View { get; }

        private ulong Address => (ulong)View.SafeMemoryMappedViewHandle.DangerousGetHandle();

        public long Sum()
        {
            var total = 0L;
            for (var index = 0L; index < View.Capacity; index++)
                total += View.ReadByte(index);
            return total;
        }

        /// <summary>
        /// Walks smaps until the entry that holds the view's address, then returns that entry's
        /// Rss.
        /// </summary>
        public long ResidentKilobytes()
        {
            var inside = false;
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                // A header starts with two hex numbers joined by a dash. A line such as "Rss: 64
                // kB" gives a single part and falls through to the count.
                var range = line.Split(' ')[0].Split('-');
                if (range.Length == 2 && ulong.TryParse(range[0], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var start) &&
                    ulong.TryParse(range[1], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var end))
                    inside = start <= Address && Address < end;
                else if (inside && line.StartsWith("Rss:", StringComparison.Ordinal))
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
            }

            throw new InvalidOperationException("The view is not mapped.");
        }

        public void Dispose()
        {
            View.Dispose();
            file.Dispose();
            File.Delete(path);
        }
    }
}
