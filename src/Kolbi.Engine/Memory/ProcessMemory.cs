using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kolbi.Engine;

/// <summary>What concerns the whole process, and so is left to a host that has it to itself.</summary>
public static class ProcessMemory
{
    // Skia keeps decoded pictures here, but each is drawn only once, into a bitmap of ours.
    private const long SkiaCacheBytes = 2 << 20;

    private const int MostArenasOption = -8;

    private delegate int SetOption(int option, int value);

    private delegate int Trim(nuint pad);

    /// <summary>
    /// Before any thread is started: the GNU C library gives each a heap of its own, and each hoards freed bitmaps.
    /// </summary>
    public static void Limit()
    {
        Find<SetOption>("mallopt")?.Invoke(MostArenasOption, 1);
        SKGraphics.SetResourceCacheTotalByteLimit(SkiaCacheBytes);
    }

    /// <summary>Hands what has been freed back to the system. For rare use: it stops every thread for a frame or two.</summary>
    public static void GiveBack() => Task.Run(() =>
    {
        SKGraphics.PurgeAllCaches();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        Find<Trim>("malloc_trim")?.Invoke(0);
    });

    // Other C libraries have neither function, and need neither.
    private static T? Find<T>(string name) where T : Delegate =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out var address)
            ? Marshal.GetDelegateForFunctionPointer<T>(address)
            : null;
}
