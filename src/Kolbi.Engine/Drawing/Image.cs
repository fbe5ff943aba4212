using SkiaSharp;

namespace Kolbi.Engine.Drawing;

/// <summary>A <see cref="Sprite"/> tinted by its colour or, without one, a rounded box of that colour.</summary>
public sealed partial class Image : Graphic, ILayoutContent
{
    /// <summary>A radius that makes a pill or a circle of any box.</summary>
    public const float Round = float.MaxValue;

    private int lastBox;

    public Sprite? Sprite
    {
        get;
        set
        {
            if (SetShape(ref field, value) && IsShown)
                value?.ReadAhead();
        }
    }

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

    protected internal override bool IsOpaque => FillsSolidBox && Radius == 0;

    // A box of colours without see-through, drawn whole.
    private bool FillsSolidBox =>
        Sprite is null && DrawsBox && FillAmount == 1 && (Color * Shade).A >= 1 && BottomColor is not { A: < 1 };

    protected internal override SKRect OpaqueArea(Vector2 size)
    {
        if (!FillsSolidBox || FillMode == FillMode.Radial)
            return SKRect.Empty;

        // A rounded box hides all between its corners: across a tall box, or from top to bottom of a wide one.
        var area = SKRect.Create(size.X, size.Y);
        var radius = RadiusFor(area);
        return area.Width <= area.Height ? SKRect.Inflate(area, 0, -radius) : SKRect.Inflate(area, -radius, 0);
    }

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

    protected override void OnShow() => Sprite?.ReadAhead();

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
        var shadow = Shadow.WithAlpha(Shadow.A / 2 * Color.A);
        var look = new BoxLook(
            area, RadiusFor(area), Color * Shade, BottomColor * Shade, Veil, shadow, BorderWidth, BorderColor * Shade);

        // While a box moves or changes, a bitmap of it would be thrown away after one use.
        var before = lastBox;
        lastBox = HashCode.Combine(look, canvas.TotalMatrix);
        if (Radius > 0 && lastBox == before)
            Runtime.Current.Boxes.Draw(canvas, look);
        else
            look.Draw(canvas);
    }
}
