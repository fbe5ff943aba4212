namespace Kolbi.Engine.Widgets;

/// <summary>Where a swipe leaves a <see cref="SnapList"/>.</summary>
public enum SnapTarget
{
    Nearest,

    /// <summary>The last panel that passed the middle.</summary>
    Previous,

    /// <summary>The panel that was on its way to the middle.</summary>
    Next,
}
