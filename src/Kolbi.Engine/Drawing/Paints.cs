using SkiaSharp;

namespace Kolbi.Engine.Drawing;

/// <summary>One paint per thread, so that drawing allocates none. Each call undoes the one before.</summary>
public static class Paints
{
    [ThreadStatic]
    private static SKPaint? shared;

    public static SKPaint Fill(Color color)
    {
        shared ??= new SKPaint();
        shared.Reset();
        shared.IsAntialias = true;
        shared.Color = color;
        return shared;
    }

    public static SKPaint Stroke(Color color, float width)
    {
        var paint = Fill(color);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        return paint;
    }
}
