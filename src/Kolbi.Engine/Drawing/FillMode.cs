namespace Kolbi.Engine.Drawing;

/// <summary>The way in which <see cref="Image.FillAmount"/> reveals an image.</summary>
public enum FillMode
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top. A box is then drawn as a ring as thick as its border.</summary>
    Radial,
}
