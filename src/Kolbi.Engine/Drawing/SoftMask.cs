using SkiaSharp;

namespace Kolbi.Engine.Drawing;

/// <summary>Fades the node's children out towards its edges, over the given distances. Disable it to switch it off.</summary>
public sealed class SoftMask(Insets fade) : Component
{
    /// <summary>Works on a layer that holds only the children.</summary>
    internal void Erase(SKCanvas canvas)
    {
        var (width, height) = (Node.Width, Node.Height);
        Erase(canvas, new SKRect(0, 0, width, fade.Top), new(0, 0), new(0, fade.Top));
        Erase(canvas, new SKRect(0, height - fade.Bottom, width, height), new(0, height), new(0, height - fade.Bottom));
        Erase(canvas, new SKRect(0, 0, fade.Left, height), new(0, 0), new(fade.Left, 0));
        Erase(canvas, new SKRect(width - fade.Right, 0, width, height), new(width, 0), new(width - fade.Right, 0));
    }

    private static void Erase(SKCanvas canvas, SKRect strip, SKPoint edge, SKPoint inside)
    {
        if (edge == inside)
            return;

        using var ramp = SKShader.CreateLinearGradient(edge, inside, [SKColors.Black, SKColors.Empty], SKShaderTileMode.Clamp);
        var paint = Paints.Fill(Color.Black);
        (paint.Shader, paint.BlendMode, paint.IsAntialias) = (ramp, SKBlendMode.DstOut, false);
        canvas.DrawRect(SKRect.Inflate(strip, 2, 2), paint);
    }
}
