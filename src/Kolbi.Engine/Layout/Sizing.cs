namespace Kolbi.Engine.Layout;

/// <summary>A node's wishes about its size, heard by the layout group above it or by its own fitting.</summary>
public sealed class Sizing(Node node)
{
    /// <summary>Null: as wide as the content, or as the group stretches it.</summary>
    public float? Width { get; set => Set(ref field, value); }

    public float? Height { get; set => Set(ref field, value); }

    public float MinWidth { get; set => Set(ref field, value); }

    public float MinHeight { get; set => Set(ref field, value); }

    public float MaxWidth { get; set => Set(ref field, value); } = float.PositiveInfinity;

    public float MaxHeight { get; set => Set(ref field, value); } = float.PositiveInfinity;

    /// <summary>Above 0 the node takes this share of the room that its siblings leave, whatever its content.</summary>
    public float Grow { get; set => Set(ref field, value); }

    /// <summary>Gives up height when its column has too little, as a scroll view can.</summary>
    public bool Shrinks { get; set => Set(ref field, value); }

    /// <summary>Overrides the group's alignment across its direction.</summary>
    public Alignment? Align { get; set => Set(ref field, value); }

    /// <summary>Stays where its anchors put it, although its parent is a layout group.</summary>
    public bool IgnoresLayout { get; set => Set(ref field, value); }

    /// <summary>Outside a group: takes the content's width.</summary>
    public bool FitsWidth { get; set => Set(ref field, value); }

    /// <summary>Outside a group: takes the content's height.</summary>
    public bool FitsHeight { get; set => Set(ref field, value); }

    internal float LimitWidth(float width) => Math.Max(MinWidth, Math.Min(width, MaxWidth));

    internal float LimitHeight(float height) => Math.Max(MinHeight, Math.Min(height, MaxHeight));

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        node.InvalidateLayout();
    }
}
