namespace Kolbi.Engine.Text;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

internal static class AlignShares
{
    /// <summary>How much of the spare room comes before the text.</summary>
    public static float Share(this TextAlign align) => (int)align / 2f;

    /// <inheritdoc cref="Share(TextAlign)"/>
    public static float Share(this VerticalAlign align) => (int)align / 2f;
}
