namespace Kolbi.App;

/// <summary>In canvas units: the portrait window is 1080 x 1920 of them.</summary>
public static class Metrics
{
    /// <summary>Controls keep to a column this wide, however wide the window is.</summary>
    public const float ScreenWidth = 1080;
    public const float Corner = 40;
    public const float SmallCorner = 24;
    public const float SheetCorner = 56;
    public const float Outline = 3;
    public const float Icon = 56;

    /// <summary>The least size of anything that can be tapped.</summary>
    public const float Target = 96;
    public const float ButtonHeight = 120;

    /// <summary>Of a header, and of a line of a list.</summary>
    public const float RowHeight = 112;

    /// <summary>What a screen with the navigation bar keeps clear at its bottom.</summary>
    public const float NavClearance = 208;

    /// <summary>The round add button that stands on a list, just above the navigation bar.</summary>
    public const float AddButton = 136;
}
