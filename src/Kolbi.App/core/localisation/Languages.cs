namespace Kolbi.App;

/// <summary>The language names, as they stand in the table, the settings, the player record and requests.</summary>
public static class Languages
{
    public const string Thai = "Thai";
    public const string English = "English";
    public const string Japanese = "Japanese";

    /// <summary>The settings key of the chosen language.</summary>
    public const string SettingKey = "currentLag";

    public static IReadOnlyList<string> All { get; } = [Thai, English, Japanese];

    /// <summary>A language's name in that language, which is how a picker offers it.</summary>
    public static string OwnName(string language) => language switch
    {
        Thai => "ไทย",
        Japanese => "日本語",
        _ => "English",
    };
}
