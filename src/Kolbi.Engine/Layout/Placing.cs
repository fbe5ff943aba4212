namespace Kolbi.Engine.Layout;

/// <summary>Chainable ways to place and size a node while a screen is built. Each returns the node.</summary>
public static class Placing
{
    /// <summary>Covers the parent but for the insets, outside any layout group.</summary>
    public static Node Fill(this Node node, Insets insets = default)
    {
        node.LeaveLayout();
        (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
        node.SetOffsets(new Vector2(insets.Left, insets.Bottom), -new Vector2(insets.Right, insets.Top));
        return node;
    }

    /// <summary>
    /// Pins the node's <see cref="Anchor"/> point to the same point of its parent, moved by x and y (up), outside any layout
    /// group. The node has its fixed size, or its content's.
    /// </summary>
    public static Node At(this Node node, Vector2 anchor, float x = 0, float y = 0)
    {
        node.Sizing.IgnoresLayout = node.Sizing.FitsWidth = node.Sizing.FitsHeight = true;
        node.AnchorMin = node.AnchorMax = node.Pivot = anchor;
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>Spans the parent's width, <paramref name="distance"/> below its top, as tall as its content.</summary>
    public static Node AtTop(this Node node, float distance = 0, float sides = 0) => node.Span(Anchor.Top, -distance, sides);

    public static Node AtBottom(this Node node, float distance = 0, float sides = 0) => node.Span(Anchor.Bottom, distance, sides);

    public static Node AtMiddle(this Node node, float y = 0, float sides = 0) => node.Span(Anchor.Center, y, sides);

    /// <summary>
    /// For a component that places nodes itself: drops the node's wishes about its size, takes it out of any layout group
    /// and ties its middle to a point of the parent.
    /// </summary>
    public static Node Pin(this Node node, Vector2 anchor, Vector2 size)
    {
        node.LeaveLayout();
        node.AnchorMin = node.AnchorMax = anchor;
        node.Pivot = Anchor.Center;
        node.SizeDelta = size;
        return node;
    }

    public static Node Sized(this Node node, float width, float height) => node.Wide(width).Tall(height);

    public static Node Sized(this Node node, float side) => node.Sized(side, side);

    public static Node Wide(this Node node, float width) => node.Set(_ => node.Width = width);

    public static Node Tall(this Node node, float height) => node.Set(_ => node.Height = height);

    public static Node AtLeast(this Node node, float width = 0, float height = 0) =>
        node.Set(_ => (node.Sizing.MinWidth, node.Sizing.MinHeight) = (width, height));

    public static Node AtMost(this Node node, float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
        node.Set(_ => (node.Sizing.MaxWidth, node.Sizing.MaxHeight) = (width, height));

    /// <summary>Takes a share of the room that is left in its row or column.</summary>
    public static Node Grow(this Node node, float share = 1) => node.Set(_ => node.Sizing.Grow = share);

    public static Node AlignSelf(this Node node, Alignment align) => node.Set(_ => node.Sizing.Align = align);

    public static Node Pad(this Node node, Insets padding) => node.Set<LayoutGroup>(group => group.Padding = padding);

    public static Node Pad(this Node node, float horizontal, float vertical) => node.Pad(new Insets(horizontal, vertical));

    /// <summary>Aligns a row's or column's children across its direction.</summary>
    public static Node Align(this Node node, Alignment align) => node.Set<LineGroup>(group => group.Align = align);

    /// <summary>Aligns a row's or column's children along its direction.</summary>
    public static Node Justify(this Node node, Alignment justify) => node.Set<LineGroup>(group => group.Justify = justify);

    private static void LeaveLayout(this Node node)
    {
        node.Sizing.IgnoresLayout = true;
        node.Sizing.FitsWidth = node.Sizing.FitsHeight = false;
        node.Sizing.Width = node.Sizing.Height = null;
    }

    private static Node Span(this Node node, Vector2 edge, float y, float sides)
    {
        node.Sizing.IgnoresLayout = node.Sizing.FitsHeight = true;
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (edge with { X = 0 }, edge with { X = 1 }, edge);
        node.SizeDelta = node.SizeDelta with { X = -2 * sides };
        node.AnchoredPosition = new Vector2(0, y);
        return node;
    }
}
