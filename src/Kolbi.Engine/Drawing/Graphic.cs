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

    /// <summary>In units from the node's top-left corner, y down. The canvas is restored afterwards.</summary>
    protected internal abstract void Draw(SKCanvas canvas, Vector2 size);

    /// <summary>Asks for the graphic to be drawn again.</summary>
    protected void Invalidate() => Node?.InvalidateDrawing();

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
