namespace Kolbi.Engine.Scenes;

// Units are those of the canvas, and y points up. A new node fills its parent.
public sealed partial class Node
{
    /// <summary>The lower-left anchor, as shares of the parent's size.</summary>
    public Vector2 AnchorMin { get; set => SetShape(ref field, value); }

    public Vector2 AnchorMax { get; set => SetShape(ref field, value); } = Vector2.One;

    /// <summary>What the size exceeds the anchors' span by: the size itself when both anchors are one point.</summary>
    public Vector2 SizeDelta { get; set => SetShape(ref field, value); }

    /// <summary>The point that positions name and that the node turns and scales around, as shares of its own size.</summary>
    public Vector2 Pivot { get; set => SetLook(ref field, value); } = new(0.5f);

    /// <summary>The pivot's distance from its anchor.</summary>
    public Vector2 AnchoredPosition { get; set => SetLook(ref field, value); }

    /// <summary>Moves the node without the layout knowing: for slides and shakes inside a layout group.</summary>
    public Vector2 Shift { get; set => SetLook(ref field, value); }

    public Vector2 Scale { get; set => SetLook(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => SetLook(ref field, value); }

    public Vector2 Size { get; private set; }

    /// <summary>Setting it fixes the width, in a layout group too.</summary>
    public float Width
    {
        get => Size.X;
        set
        {
            Sizing.Width = value;
            SizeDelta = SizeDelta with { X = value - AnchorSpan.X };
        }
    }

    /// <summary>Setting it fixes the height, in a layout group too.</summary>
    public float Height
    {
        get => Size.Y;
        set
        {
            Sizing.Height = value;
            SizeDelta = SizeDelta with { Y = value - AnchorSpan.Y };
        }
    }

    /// <summary>From the lower-left anchor to the lower-left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper-right anchor to the upper-right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The pivot's distance from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot in screen pixels.</summary>
    public Vector2 WorldPosition
    {
        get => Parent?.ToScreen(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The rectangle around the pivot.</summary>
    public Rect LocalRect => new(-Pivot * Size, Size);

    /// <summary>The bounds in screen pixels.</summary>
    public Rect ScreenRect => LocalRect.Transform(WorldMatrix);

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = LocalPosition + Shift;
            return matrix;
        }
    }

    private Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    private Vector2 AnchorSpan => (Parent?.Size ?? Vector2.Zero) * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : Parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot);

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A screen point relative to the pivot; the pivot itself while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 screen) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(screen, inverse) : Vector2.Zero;

    /// <summary>A screen point as a graphic sees it: from the top-left corner, y down.</summary>
    public Vector2 ToDrawing(Vector2 screen)
    {
        var local = ToLocal(screen);
        return new Vector2(local.X - LocalRect.X, LocalRect.Top - local.Y);
    }

    public Vector2 DrawingToScreen(Vector2 point) => ToScreen(new Vector2(LocalRect.X + point.X, LocalRect.Top - point.Y));

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    private void SetShape(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Resize();
        InvalidateScene();
    }

    private void Resize()
    {
        var size = AnchorSpan + SizeDelta;
        if (size == Size)
            return;

        Size = size;
        MarkLayoutDirty();
        for (var i = 0; i < children.Count; i++)
            children[i].Resize();
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsShown)
                components[i].Resized();
        }
    }
}
