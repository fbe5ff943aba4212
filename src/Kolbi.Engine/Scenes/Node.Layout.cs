namespace Kolbi.Engine.Scenes;

// Layout runs from the roots down, along the paths that changed. Widths are settled first, heights follow from them.
public sealed partial class Node
{
    private bool layoutDirty = true;
    private float? measuredWidth;
    private (float Width, float Height)? measuredHeight;

    public Sizing Sizing { get; }

    /// <summary>The width that the node would like.</summary>
    public float MeasureWidth() =>
        measuredWidth ??= Sizing.Width ?? Sizing.LimitWidth(LayoutContent?.MeasureWidth() ?? 0);

    /// <summary>The height that the node needs at the given width.</summary>
    public float MeasureHeight(float width)
    {
        if (Sizing.Height is { } height)
            return height;
        if (measuredHeight?.Width != width)
            measuredHeight = (width, Sizing.LimitHeight(LayoutContent?.MeasureHeight(width) ?? 0));
        return measuredHeight.Value.Height;
    }

    /// <summary>Says that what the node holds has changed size.</summary>
    public void InvalidateLayout()
    {
        InvalidateScene();
        for (var node = this; node is not null; node = node.Parent)
        {
            node.layoutDirty = true;
            node.measuredWidth = null;
            node.measuredHeight = null;
        }
    }

    /// <summary>Lays out now what would wait for the end of the frame, for code that must read the new sizes.</summary>
    public void RebuildLayout() => SelfAndAncestors().Last().UpdateLayout();

    /// <summary>For layout groups: puts the node at a place measured from its parent's top-left corner, y down.</summary>
    public void PlaceInParent(float left, float top, float width, float height)
    {
        AnchorMin = AnchorMax = Vector2.UnitY;
        SizeDelta = new Vector2(width, height);
        AnchoredPosition = new Vector2(left + width * Pivot.X, -top - height * (1 - Pivot.Y));
    }

    internal bool IsInLayoutGroup => !Sizing.IgnoresLayout && Parent?.GetEnabled<LayoutGroup>() is not null;

    private ILayoutContent? LayoutContent => GetEnabled<LayoutGroup>() ?? GetEnabled<ILayoutContent>();

    internal void UpdateLayout()
    {
        if (!layoutDirty || !Active)
            return;

        if (!IsInLayoutGroup)
            FitToContent();
        GetEnabled<LayoutGroup>()?.Arrange();
        for (var i = 0; i < children.Count; i++)
            children[i].UpdateLayout();
        layoutDirty = false;
    }

    private void FitToContent()
    {
        if (Sizing.FitsWidth)
            SizeDelta = SizeDelta with { X = MeasureWidth() - AnchorSpan.X };
        if (Sizing.FitsHeight)
            SizeDelta = SizeDelta with { Y = MeasureHeight(Width) - AnchorSpan.Y };
    }

    private void MarkLayoutDirty()
    {
        for (var node = this; node is not null; node = node.Parent)
            node.layoutDirty = true;
    }
}
