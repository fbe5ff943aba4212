using SkiaSharp;

namespace Kolbi.Engine.Drawing;

/// <summary>A <see cref="Sprite"/> tinted by its colour or, without one, a rounded box of that colour.</summary>
public sealed partial class Image : Graphic, ILayoutContent
{
    /// <summary>A radius that makes a pill or a circle of any box.</summary>
    public const float Round = float.MaxValue;

    public Sprite? Sprite { get; set => SetShape(ref field, value); }

    /// <summary>False draws nothing while there is no sprite: for a place that waits for its picture.</summary>
    public bool DrawsBox { get; init; } = true;

    public ImageFit Fit { get; set => SetLook(ref field, value); }

    public Insets Slices { get; set => SetLook(ref field, value); }

    public float Radius { get; set => SetLook(ref field, value); }

    public float BorderWidth { get; set => SetLook(ref field, value); }

    public Color BorderColor { get; set => SetLook(ref field, value); }

    /// <summary>A box's soft shadow; clear for none.</summary>
    public Color Shadow { get; set => SetLook(ref field, value); }

    /// <summary>Set, a box blends from its colour at the top to this one at the bottom.</summary>
    public Color? BottomColor { get; set => SetLook(ref field, value); }

    /// <summary>From 0 to 1.</summary>
    public float FillAmount { get; set => SetLook(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;

    public FillMode FillMode { get; set => SetLook(ref field, value); }

    /// <summary>Multiplies the colour. Hover and press feedback use it, which leaves the colour itself to the app.</summary>
    public Color Shade { get; set => SetLook(ref field, value); } = Color.White;

    /// <summary>Painted over a box.</summary>
    internal Color Veil { get; set => SetLook(ref field, value); }

    protected internal override bool IsOpaque =>
        Sprite is null && DrawsBox && Radius == 0 && FillAmount == 1 && (Color * Shade).A >= 1 && BottomColor is not { A: < 1 };

    public float MeasureWidth() => Sprite?.Size.X ?? 0;

    public float MeasureHeight(float width) => Sprite is null ? 0 : Sprite.Size.Y * width / Sprite.Size.X;

    /// <summary>Gives the node the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            Node.Sized(Sprite.Size.X, Sprite.Size.Y);
    }

    protected internal override void Draw(SKCanvas canvas, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0 || FillAmount <= 0 || (Sprite is null && !DrawsBox))
            return;

        var area = SKRect.Create(size.X, size.Y);
        if (Sprite is not null)
            DrawSprite(canvas, Sprite, area);
        else if (FillMode == FillMode.Radial)
            DrawRing(canvas, area);
        else
            DrawBox(canvas, Filled(area));
    }

    private SKRect Filled(SKRect area) => FillMode == FillMode.Vertical
        ? area with { Top = area.Bottom - area.Height * FillAmount }
        : area with { Right = area.Left + area.Width * FillAmount };

    private float RadiusFor(SKRect area) => Math.Min(Radius, Math.Min(area.Width, area.Height) / 2);

    private void DrawRing(SKCanvas canvas, SKRect area)
    {
        area.Inflate(-BorderWidth / 2, -BorderWidth / 2);
        canvas.DrawArc(area, -90, 360 * FillAmount, useCenter: false, Paints.Stroke(Color * Shade, BorderWidth));
    }

    private void DrawBox(SKCanvas canvas, SKRect area)
    {
        var radius = RadiusFor(area);
        if (Shadow.A > 0)
            DrawShadow(canvas, area, radius);

        using var blend = BottomColor is { } bottom
            ? SKShader.CreateLinearGradient(default, new SKPoint(0, area.Bottom), [Color * Shade, bottom * Shade], SKShaderTileMode.Clamp)
            : null;
        var paint = Paints.Fill(blend is null ? Color * Shade : Color.White);
        paint.Shader = blend;
        if (paint.Color.Alpha > 0)
            canvas.DrawRoundRect(area, radius, radius, paint);
        if (Veil.A > 0)
            canvas.DrawRoundRect(area, radius, radius, Paints.Fill(Veil));

        if (BorderWidth > 0)
        {
            var inset = BorderWidth / 2;
            var edge = Paints.Stroke(BorderColor * Shade, BorderWidth);
            canvas.DrawRoundRect(SKRect.Inflate(area, -inset, -inset), radius - inset, radius - inset, edge);
        }
    }

    // Two offset rims read as a soft shadow and cost far less than a blur.
    private void DrawShadow(SKCanvas canvas, SKRect area, float radius)
    {
        using var hole = new SKRoundRect(SKRect.Inflate(area, -2, -2), radius);
        using var near = new SKRoundRect(new SKRect(area.Left, area.Top, area.Right, area.Bottom + 5), radius);
        using var far = new SKRoundRect(new SKRect(area.Left - 3, area.Top, area.Right + 3, area.Bottom + 11), radius + 3);
        var paint = Paints.Fill(Shadow.WithAlpha(Shadow.A / 2 * Color.A));
        canvas.DrawRoundRectDifference(far, hole, paint);
        canvas.DrawRoundRectDifference(near, hole, paint);
    }
}
