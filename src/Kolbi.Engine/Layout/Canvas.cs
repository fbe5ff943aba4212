namespace Kolbi.Engine.Layout;

/// <summary>Makes a root node cover the screen and be drawn, and sets how many pixels a unit takes.</summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceSize { get; init; } = new(1080, 1920);

    /// <summary>Higher is in front.</summary>
    public int Order { get; init; }

    /// <summary>0 matches the reference's width, 1 its height, between is a blend. Null shows all of the reference.</summary>
    public float? Match { get; set; }

    public float PixelsPerUnit
    {
        get
        {
            var ratio = Vector2.Max(Runtime.Current.ScreenSize, Vector2.One) / ReferenceSize;
            return Match is { } match ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match) : Math.Min(ratio.X, ratio.Y);
        }
    }

    internal void FitScreen()
    {
        var screen = Runtime.Current.ScreenSize;
        Node.Scale = new Vector2(PixelsPerUnit);
        Node.SizeDelta = screen / PixelsPerUnit;
        Node.AnchoredPosition = screen / 2;
    }
}
