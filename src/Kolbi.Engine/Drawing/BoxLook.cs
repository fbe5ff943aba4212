using SkiaSharp;

namespace Kolbi.Engine.Drawing;

/// <summary>Everything that decides how a rounded box looks, in units.</summary>
/// <param name="Bottom">Set, the fill blends to this colour.</param>
internal readonly record struct BoxLook(
    SKRect Area, float Radius, Color Fill, Color? Bottom, Color Veil, Color Shadow, float BorderWidth, Color Border)
{
    /// <summary>With the shadow.</summary>
    public SKRect Bounds => Shadow.A > 0 ? new SKRect(Area.Left - 3, Area.Top, Area.Right + 3, Area.Bottom + 11) : Area;

    public void Draw(SKCanvas canvas)
    {
        if (Shadow.A > 0)
            DrawShadow(canvas);
        if (Bottom is { } bottom)
            DrawBlend(canvas, bottom);
        else if (Fill.A > 0)
            canvas.DrawRoundRect(Area, Radius, Radius, Paints.Fill(Fill));
        if (Veil.A > 0)
            canvas.DrawRoundRect(Area, Radius, Radius, Paints.Fill(Veil));

        if (BorderWidth > 0)
        {
            var inset = BorderWidth / 2;
            canvas.DrawRoundRect(
                SKRect.Inflate(Area, -inset, -inset), Radius - inset, Radius - inset, Paints.Stroke(Border, BorderWidth));
        }
    }

    // Two offset rims read as a soft shadow and cost far less than a blur.
    private void DrawShadow(SKCanvas canvas)
    {
        using var hole = new SKRoundRect(SKRect.Inflate(Area, -2, -2), Radius);
        using var near = new SKRoundRect(Area with { Bottom = Area.Bottom + 5 }, Radius);
        using var far = new SKRoundRect(Bounds, Radius + 3);
        var paint = Paints.Fill(Shadow);
        canvas.DrawRoundRectDifference(far, hole, paint);
        canvas.DrawRoundRectDifference(near, hole, paint);
    }

    private void DrawBlend(SKCanvas canvas, Color bottom)
    {
        if (Radius == 0 && canvas.TotalMatrix is { SkewX: 0, SkewY: 0 })
        {
            DrawBands(canvas, Fill, bottom);
            return;
        }

        using var blend = SKShader.CreateLinearGradient(
            default, new SKPoint(0, Area.Bottom), [Fill, bottom], SKShaderTileMode.Clamp);
        var paint = Paints.Fill(Color.White);
        paint.Shader = blend;
        canvas.DrawRoundRect(Area, Radius, Radius, paint);
    }

    // A flat band for each level that a channel passes through gives the same picture as a shader, twenty times as fast.
    private void DrawBands(SKCanvas canvas, Color top, Color bottom)
    {
        var change = Vector4.Abs(new Vector4(top.R - bottom.R, top.G - bottom.G, top.B - bottom.B, top.A - bottom.A));
        var bands = 1 + (int)(byte.MaxValue * Math.Max(Math.Max(change.X, change.Y), Math.Max(change.Z, change.W)));
        for (var band = 0; band < bands; band++)
        {
            var paint = Paints.Fill(Color.Lerp(top, bottom, (band + 0.5f) / bands));
            paint.IsAntialias = false;
            var (from, to) = (Area.Top + Area.Height * band / bands, Area.Top + Area.Height * (band + 1) / bands);
            canvas.DrawRect(Area with { Top = from, Bottom = to }, paint);
        }
    }
}
