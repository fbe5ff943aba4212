using SkiaSharp;

namespace Kolbi.Engine.Drawing;

/// <summary>Cuts the node's children, and their pointer input, to its rectangle.</summary>
public sealed class Mask : Component
{
    public float Radius { get; init; }

    /// <summary>How far beyond the rectangle the children are still drawn.</summary>
    public Insets Overhang { get; init; }

    internal void Clip(SKCanvas canvas)
    {
        var area = new SKRect(-Overhang.Left, -Overhang.Top, Node.Width + Overhang.Right, Node.Height + Overhang.Bottom);
        if (Radius <= 0)
        {
            canvas.ClipRect(area);
            return;
        }

        var radius = Math.Min(Radius, Math.Min(Node.Width, Node.Height) / 2);
        using var rounded = new SKRoundRect(area, radius);
        canvas.ClipRoundRect(rounded, antialias: true);
    }
}
