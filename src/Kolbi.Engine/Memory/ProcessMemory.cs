using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kolbi.Engine;

/// <summary>What concerns the whole process, and so is left to a host that has it to itself.</summary>
public static class ProcessMemory
{
    // Skia keeps decoded pictures here, but each is drawn only once, into a bitmap of ours.
    private const long SkiaCacheBytes = 2 << 20;

    // Options of the GNU C library's allocator.
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int MostArenas = -8;

    private const int DontNeed = 4;

    private delegate int SetOption(int option, int value);

    private delegate int Trim(nuint pad);

    private delegate int Advise(nint address, nuint length, int advice);

    /// <summary>
    /// Before any thread is started: the GNU C library gives each a heap of its own, and each hoards freed bitmaps.
    /// </summary>
    public static void Limit()
    {
        if (Find<SetOption>("mallopt") is { } set)
        {
            set(MostArenas, 1);

            // The runtime's first threads have their heaps already, and only this shrinks those. It also stops the size from
            // which a block is mapped from rising by itself; mapping a frame's layers anew each time would be slow.
            set(TrimThreshold, 1 << 20);
            set(MapThreshold, 16 << 20);
        }

        SKGraphics.SetResourceCacheTotalByteLimit(SkiaCacheBytes);
    }

    /// <summary>Hands what has been freed back to the system. For rare use: it stops every thread for a frame or two.</summary>
    public static void GiveBack() => Task.Run(async () =>
    {
        SKGraphics.PurgeAllCaches();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        Find<Trim>("malloc_trim")?.Invoke(0);
        await DropReadOnlyMappings();
    });

    /// <summary>
    /// Hands back the C heap's free pages, such as those of bitmaps that were let go of, without stopping any thread: the C
    /// library otherwise keeps them for its next blocks. It holds the C heap's lock for a few milliseconds.
    /// </summary>
    public static Task TrimNative() => Task.Run(() => Find<Trim>("malloc_trim")?.Invoke(0));

    /// <summary>
    /// Lets go of the pages of code and data files that were read, by the start or by a screen's first moments, without
    /// stopping any thread. Those that are still in use are read again from the file cache.
    /// </summary>
    public static Task DropFilePages() => Task.Run(DropReadOnlyMappings);

    // A loader that maps a file and then fills in its relocations gives the mapping pages of its own within moments, and
    // dropping the mapping between the two would lose them. So a range is dropped only when a look a second earlier saw
    // it just the same and read-only, and it has none of its own pages now: such a mapping is past its loading.
    private static async Task DropReadOnlyMappings()
    {
        if (Find<Advise>("madvise") is not { } advise || !File.Exists(MappingsPath) || !File.Exists(PagesPath))
            return;

        // The first look counts no pages, which smaps does for every mapping at a cost of tens of milliseconds: a mapping
        // that has none of its own now had none a second earlier either.
        var settled = ReadOnlyMappings.ReadOnlyFiles(File.ReadLines(MappingsPath)).ToHashSet();
        await Task.Delay(SettlingTime);
        foreach (var range in ReadOnlyMappings.Droppable(File.ReadLines(PagesPath)))
        {
            if (settled.Contains(range))
                advise((nint)range.Start, (nuint)range.Length, DontNeed);
        }
    }

    private static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(1);

    private const string MappingsPath = "/proc/self/maps";
    private const string PagesPath = "/proc/self/smaps";

    // Other C libraries have neither function, and need neither.
    private static T? Find<T>(string name) where T : Delegate =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out var address)
            ? Marshal.GetDelegateForFunctionPointer<T>(address)
            : null;
}
