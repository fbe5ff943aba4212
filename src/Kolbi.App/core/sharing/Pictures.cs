using SkiaSharp;

namespace Kolbi.App;

internal static class Pictures
{
    public static byte[] ToPng(this SKImage picture)
    {
        using var data = picture.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>For an image that shows only pictures made in memory: frees the one before.</summary>
    public static void Replace(this Image preview, SKImage? picture)
    {
        preview.Sprite?.Dispose();
        preview.Sprite = picture is null ? null : Sprite.FromImage(picture);
    }
}
