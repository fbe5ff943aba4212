using SkiaSharp;

namespace Kolbi.Engine.Drawing;

/// <summary>A component that draws over its node's children, in the same space as a <see cref="Graphic"/>.</summary>
internal interface IForeground
{
    void Draw(SKCanvas canvas);
}
