namespace Kolbi.Engine.Layout;

/// <summary>A component with a natural size. It calls <see cref="Node.InvalidateLayout"/> when that size changes.</summary>
public interface ILayoutContent
{
    float MeasureWidth();

    float MeasureHeight(float width);
}
