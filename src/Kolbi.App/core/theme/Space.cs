/*
 * Holds the steps for gaps and padding, so that layouts share one scale.
 */
namespace Kolbi.App;

/// <summary>Canvas units.</summary>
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
