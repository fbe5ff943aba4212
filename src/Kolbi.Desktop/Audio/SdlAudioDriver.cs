using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kolbi.Desktop.Audio;

internal static unsafe class SdlAudioDriver
{
    /// <returns>False on a machine without any sound system.</returns>
    public static bool Start()
    {
        // Without a sound card ALSA writes a screenful to the terminal, though running silently is no error.
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&IgnoreMessage);
        }

        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    public static void Stop() => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);

    [UnmanagedCallersOnly]
    private static void IgnoreMessage()
    {
    }
}
