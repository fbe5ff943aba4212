namespace Kolbi.App;

/// <summary>
/// <paramref name="Main"/> fills a task's row; <paramref name="Sub"/> is its ring and its dot on the calendars.
/// </summary>
public sealed record SetColor(Color Main, Color Sub);

/// <summary>The task palette. Stored tasks point into it by position, so new colours go at the end.</summary>
public sealed class SetColorForTask
{
    public SetColor[] TaskColor =
    [
        new(Palette.Tint, Palette.Accent),
        new(Palette.CalmTint, Palette.Calm),
        new(Palette.StoryTint, Palette.Story),
        new(Palette.TokenTint, Color.Hex(0xE3A21A)),
        new(Palette.HeartTint, Palette.Heart),
        new(Color.Hex(0xDDECFB), Color.Hex(0x4D96DB)),
        new(Color.Hex(0xE5F2D5), Color.Hex(0x72A843)),
        new(Color.Hex(0xF0E3D5), Color.Hex(0xA67850)),
    ];

    /// <summary>The first entry for a task whose colour this palette does not have.</summary>
    public SetColor Of(MainTask task) => TaskColor.ElementAtOrDefault(task.Color30) ?? TaskColor[0];
}
