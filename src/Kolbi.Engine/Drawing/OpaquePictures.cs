using SkiaSharp;

namespace Kolbi.Engine.Drawing;

/// <summary>
/// Marks a picture that has not one see-through pixel, as a room's walls or a backdrop mostly have not: the canvas copies
/// such a picture onto the screen row by row instead of blending each of its pixels with what lies below.
/// </summary>
internal static class OpaquePictures
{
    /// <summary>In pixels. Smaller pictures cost too little to blend for the look to pay.</summary>
    private const int SmallestArea = 256 * 256;

    /// <summary>Returns the picture itself, or an opaque copy of it in its place, having disposed of it.</summary>
    public static SKImage Marked(SKImage picture)
    {
        if (picture.AlphaType == SKAlphaType.Opaque || picture.Width * picture.Height < SmallestArea
            || picture.PeekPixels() is not { ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888 } pixels)
            return picture;

        using (pixels)
        {
            if (!IsOpaque(pixels) || SKImage.FromPixelCopy(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(),
                    pixels.RowBytes) is not { } opaque)
                return picture;
            picture.Dispose();
            return opaque;
        }
    }

    private static bool IsOpaque(SKPixmap pixels)
    {
        // Alpha is the highest byte of a pixel in either order of its colours.
        var all = pixels.GetPixelSpan<uint>();
        var stride = pixels.RowBytes / sizeof(uint);
        for (var row = 0; row < pixels.Height; row++)
        {
            foreach (var pixel in all.Slice(row * stride, pixels.Width))
            {
                if (pixel < 0xFF000000)
                    return false;
            }
        }

        return true;
    }
}
