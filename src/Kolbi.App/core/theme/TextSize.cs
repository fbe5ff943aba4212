/*
 * Holds the font sizes, from smallest to largest, that the Ui builders use for text.
 */
namespace Kolbi.App;

/// <summary>Canvas units.</summary>
public static class TextSize
{
    public const float Small = 30;
    public const float Caption = 34;
    public const float Body = 40;
    public const float Heading = 46;
    public const float Title = 60;
    public const float Large = 88;
    public const float Display = 144;
}
