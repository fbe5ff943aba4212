namespace Kolbi.Engine.Layout;

/// <summary>Places and sizes its node's active children, overriding their anchors.</summary>
public abstract class LayoutGroup : Component, ILayoutContent
{
    public Insets Padding { get; set => Set(ref field, value); }

    public float Spacing { get; set => Set(ref field, value); }

    public abstract float MeasureWidth();

    public abstract float MeasureHeight(float width);

    protected internal abstract void Arrange();

    protected List<Node> Items() => [.. Node.Children.Where(child => child.Active && !child.Sizing.IgnoresLayout)];

    protected float Gaps(int items) => Spacing * Math.Max(0, items - 1);

    /// <summary>How much of the <paramref name="spare"/> room lies before what is aligned.</summary>
    protected static float Lead(Alignment alignment, float spare) => alignment switch
    {
        Alignment.Start => 0,
        Alignment.End => spare,
        _ => spare / 2,
    };

    protected void Set<T>(ref T field, T value)
    {
        field = value;
        Node?.InvalidateLayout();
    }
}
