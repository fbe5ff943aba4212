using SkiaSharp;

namespace Kolbi.Engine.Drawing;

/// <summary>A component that draws in its node's rectangle, beneath the node's children.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set => SetLook(ref field, value); } = Color.White;

    /// <summary>Drawing threw and would do so in every frame, so it is left out until it has something else to show.</summary>
    internal bool Failed { get; set; }

    /// <summary>True when nothing behind the node's rectangle shows through, so the renderer can skip it.</summary>
    protected internal virtual bool IsOpaque => false;

    /// <summary>
    /// Where nothing behind the node shows through this graphic, in units from the node's top-left corner with y down;
    /// empty for nowhere. A change behind it there is not drawn while the node stays as it is.
    /// </summary>
    protected internal virtual SKRect OpaqueArea(Vector2 size) => IsOpaque ? SKRect.Create(size.X, size.Y) : SKRect.Empty;

    /// <summary>In units from the node's top-left corner, y down. The canvas is restored afterwards.</summary>
    protected internal abstract void Draw(SKCanvas canvas, Vector2 size);

    /// <summary>Set by <see cref="InvalidateParts"/> until the next draw has asked which parts.</summary>
    internal bool PartsAsked { get; set; }

    /// <summary>Asks for the graphic to be drawn again.</summary>
    protected void Invalidate() => Node?.InvalidateDrawing();

    /// <summary>Asks for the parts of the graphic that <see cref="FindChangedParts"/> names to be drawn again.</summary>
    protected void InvalidateParts()
    {
        if (Node?.InvalidateDrawingParts() == true)
            PartsAsked = true;
    }

    /// <summary>
    /// Adds, in the drawing's pixels, where the next draw would paint this graphic otherwise than the last did, and returns
    /// true; or returns false when it cannot tell, and the whole graphic is drawn again. Asked just before that draw.
    /// </summary>
    /// <param name="toPixels">From the graphic's units, as <see cref="Draw"/> has them, to the drawing's pixels.</param>
    protected internal virtual bool FindChangedParts(in SKMatrix toPixels, Vector2 size, List<SKRect> parts) => false;

    /// <summary>For a property that changes the look only. True when the value is new.</summary>
    protected bool SetLook<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Invalidate();
        return true;
    }

    /// <summary>For a property that can change the natural size too. True when the value is new.</summary>
    protected bool SetShape<T>(ref T field, T value)
    {
        if (!SetLook(ref field, value))
            return false;
        Failed = false;
        Node?.InvalidateLayout();
        return true;
    }
}
