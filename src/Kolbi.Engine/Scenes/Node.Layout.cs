namespace Kolbi.Engine.Scenes;

// Layout runs from the roots down, along the paths that changed. Widths are settled first, heights follow from them.
public sealed partial class Node
{
    private const int MostPasses = 4;

    private bool layoutDirty = true;
    private bool invalidatedDuringPass;
    private float? measuredWidth;
    private (float Width, float Height)? measuredHeight;

    public Sizing Sizing { get; }

    /// <summary>The width that the node would like.</summary>
    public float MeasureWidth() =>
        measuredWidth ??= Sizing.Width ?? Sizing.LimitWidth(MeasureContent(width: null));

    /// <summary>The height that the node needs at the given width.</summary>
    public float MeasureHeight(float width)
    {
        if (Sizing.Height is { } height)
            return height;
        if (measuredHeight?.Width != width)
            measuredHeight = (width, Sizing.LimitHeight(MeasureContent(width)));
        return measuredHeight.Value.Height;
    }

    /// <summary>Says that what the node holds has changed size.</summary>
    public void InvalidateLayout()
    {
        InvalidateScene();
        for (var node = this; node is not null; node = node.Parent)
        {
            node.layoutDirty = node.invalidatedDuringPass = true;
            node.measuredWidth = null;
            node.measuredHeight = null;
        }
    }

    /// <summary>Lays out now what would wait for the end of the frame, for code that must read the new sizes.</summary>
    public void RebuildLayout()
    {
        var root = SelfAndAncestors().Last();
        root.Get<Canvas>()?.FitScreen();

        // A component that answers its new size can unsettle what the pass has already left behind.
        for (var pass = 0; pass < MostPasses && root.layoutDirty; pass++)
            root.UpdateLayout();
    }

    /// <summary>For layout groups: puts the node at a place measured from its parent's top-left corner, y down.</summary>
    public void PlaceInParent(float left, float top, float width, float height)
    {
        AnchorMin = AnchorMax = Vector2.UnitY;
        SizeDelta = new Vector2(width, height);
        AnchoredPosition = new Vector2(left + width * Pivot.X, -top - height * (1 - Pivot.Y));
    }

    internal bool IsInLayoutGroup => !Sizing.IgnoresLayout && Parent?.GetEnabled<LayoutGroup>() is not null;

    private ILayoutContent? LayoutContent => GetEnabled<LayoutGroup>() ?? GetEnabled<ILayoutContent>();

    private void UpdateLayout()
    {
        if (!layoutDirty || !Active)
            return;

        invalidatedDuringPass = false;
        if (!IsInLayoutGroup)
            FitToContent();
        GetEnabled<LayoutGroup>()?.Arrange();
        for (var i = 0; i < children.Count; i++)
            children[i].UpdateLayout();
        layoutDirty = invalidatedDuringPass || children.Exists(static child => child is { Active: true, layoutDirty: true });
    }

    // Content that cannot be read takes no room, and the rest of the screen is laid out without it.
    private float MeasureContent(float? width)
    {
        try
        {
            return (width is { } known ? LayoutContent?.MeasureHeight(known) : LayoutContent?.MeasureWidth()) ?? 0;
        }
        catch (Exception error)
        {
            Log.Error(error);
            return 0;
        }
    }

    // A fixed size holds between stretched anchors too, whatever size the parent turns out to have.
    private void FitToContent()
    {
        if (Sizing.FitsWidth || (Sizing.Width is not null && AnchorMin.X != AnchorMax.X))
            SizeDelta = SizeDelta with { X = MeasureWidth() - AnchorSpan.X };
        if (Sizing.FitsHeight || (Sizing.Height is not null && AnchorMin.Y != AnchorMax.Y))
            SizeDelta = SizeDelta with { Y = MeasureHeight(Width) - AnchorSpan.Y };
    }

    private void MarkLayoutDirty()
    {
        for (var node = this; node is not null; node = node.Parent)
            node.layoutDirty = true;
    }
}
