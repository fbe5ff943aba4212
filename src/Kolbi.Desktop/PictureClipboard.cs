using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Kolbi.Desktop;

/// <summary>Offers a picture to other programs. They ask for it when they paste, so it is kept until SDL lets go of it.</summary>
internal static unsafe class PictureClipboard
{
    private const int HeaderSize = sizeof(int);

    public static bool Offer(byte[] png)
    {
        var block = (byte*)NativeMemory.Alloc((nuint)(HeaderSize + png.Length));
        *(int*)block = png.Length;
        png.CopyTo(new Span<byte>(block + HeaderSize, png.Length));

        fixed (byte* name = "image/png\0"u8)
        {
            var type = name;
            return SDL_SetClipboardData(&Provide, &Release, (nint)block, &type, 1);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static nint Provide(nint block, byte* type, nuint* size)
    {
        *size = (nuint)(*(int*)block);
        return block + HeaderSize;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Release(nint block) => NativeMemory.Free((void*)block);
}
