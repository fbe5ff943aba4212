using System.Globalization;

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
            .. Mapping("7f0000050000-7f0000060000 r--p 00000000 fe:00 15   /tmp/replaced file.dat (deleted)", anonymous: 0),
            .. Mapping("7f0000060000-7f0000070000 r--p 00000000 00:00 0", anonymous: 0),
            .. Mapping("7ffd00000000-7ffd00002000 r-xp 00000000 00:00 0    [vdso]", anonymous: 0),
            .. Mapping("7f0000070000-7f0000080000 r--p 00000000 fe:00 16   /usr/share/fonts/a font.ttf", anonymous: 0),
        ];

        Assert.Equal(
            [(0x7f0000000000UL, 0x10000UL), (0x7f0000020000UL, 0x10000UL), (0x7f0000070000UL, 0x10000UL)],
            ReadOnlyMappings.Droppable(smaps));
    }

    [Fact]
    public async Task TheProcessRunsOnAfterItsReadOnlyPagesAreDropped()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var before = FileResidentKilobytes();
        await ProcessMemory.DropFilePages();

        // Code and metadata that were dropped, the runtime's and the libraries' alike, are read again as they are used.
        Assert.Equal("1, 2, 3", string.Join(", ", Enumerable.Range(1, 3).Select(number => number.ToString(CultureInfo.InvariantCulture))));
        Assert.True(FileResidentKilobytes() < before / 2, $"{FileResidentKilobytes()} kB of files stayed of {before} kB");
    }

    private static IEnumerable<string> Mapping(string header, int anonymous) =>
        [header, "Size:                 64 kB", "Rss:                  64 kB", $"Anonymous:            {anonymous} kB", "VmFlags: rd ex mr"];

    private static long FileResidentKilobytes() =>
        File.ReadLines("/proc/self/status").Where(line => line.StartsWith("RssFile:", StringComparison.Ordinal))
            .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture))
            .Single();
}
