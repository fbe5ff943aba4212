namespace Kolbi.Engine.Drawing;

/// <summary>How a sprite meets a rectangle of another shape.</summary>
public enum ImageFit
{
    /// <summary>All of it shows, centred.</summary>
    Contain,

    /// <summary>It fills the rectangle; what overflows is cut evenly.</summary>
    Cover,

    Stretch,

    /// <summary>The corners given by <see cref="Image.Slices"/> keep their size; the rest stretches.</summary>
    Sliced,
}
