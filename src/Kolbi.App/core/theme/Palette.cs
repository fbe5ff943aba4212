namespace Kolbi.App;

public static class Palette
{
    /// <summary>
    /// For shapes and icons. Text, and anything behind white text, takes <see cref="AccentText"/> for contrast.
    /// </summary>
    public static readonly Color Accent = Color.Hex(0xEE7644);
    public static readonly Color AccentText = Color.Hex(0xC44B1B);
    public static readonly Color Tint = Color.Hex(0xFFE3D0);
    public static readonly Color Page = Color.Hex(0xFFF8F0);
    public static readonly Color Card = Color.White;
    public static readonly Color Ink = Color.Hex(0x3B2F2F);
    public static readonly Color SoftInk = Color.Hex(0x7A6A62);

    /// <summary>Tracks, dividers, outlines and whatever is switched off.</summary>
    public static readonly Color Line = Color.Hex(0xEFE2D6);
    public static readonly Color Calm = Color.Hex(0x3F9C93);
    public static readonly Color CalmText = Color.Hex(0x1F736B);
    public static readonly Color CalmTint = Color.Hex(0xDDF1EC);
    public static readonly Color Token = Color.Hex(0xF6B93B);
    public static readonly Color TokenText = Color.Hex(0x8F6200);
    public static readonly Color TokenTint = Color.Hex(0xFFF1CC);
    public static readonly Color Heart = Color.Hex(0xF2557A);
    public static readonly Color HeartText = Color.Hex(0xB02A48);
    public static readonly Color HeartTint = Color.Hex(0xFFE1E8);
    public static readonly Color Story = Color.Hex(0x8B7BD8);
    public static readonly Color StoryText = Color.Hex(0x5F4DB8);
    public static readonly Color StoryTint = Color.Hex(0xE8E3FB);
    public static readonly Color Danger = Color.Hex(0xC92F3D);
    /// <summary>The dark of a story's curtain and of what dims its stage.</summary>
    public static readonly Color Night = Color.Hex(0x1B1620);

    public static readonly Color Shadow = Color.Hex(0x7A4A2A).WithAlpha(0.13f);
    public static readonly Color Scrim = Ink.WithAlpha(0.5f);
}
