namespace Kolbi.App;

// Canvas units: the portrait window is 1080 x 1920 of them.
public static class Space
{
    public const float None = 0;
    public const float XS = 8;
    public const float S = 16;
    public const float M = 24;
    public const float L = 32;
    public const float Margin = 48;
    public const float XL = 64;
}

public static class TextSize
{
    public const float Small = 30;
    public const float Caption = 34;
    public const float Body = 40;
    public const float Heading = 46;
    public const float Title = 60;
    public const float Display = 144;
}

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

    /// <summary>What a screen with the navigation bar keeps clear at its bottom.</summary>
    public const float NavClearance = 208;
}

/// <summary>Seconds.</summary>
public static class Motion
{
    public const float Quick = 0.12f;
    public const float Normal = 0.24f;
    public const float Notice = 3;
}
