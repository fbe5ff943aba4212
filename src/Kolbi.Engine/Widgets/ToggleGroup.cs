namespace Kolbi.Engine.Widgets;

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    /// <summary>A click on the toggle that is on turns it off.</summary>
    public bool AllowsNone { get; init; }

    public Toggle? Selected => Members.Find(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];
}
