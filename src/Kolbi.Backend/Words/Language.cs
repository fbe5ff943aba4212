namespace Kolbi.Backend.Words;

internal enum Language
{
    English,
    Thai,
    Japanese,
}

internal static class LanguageReading
{
    /// <summary>A player who has not picked a language yet, or one we do not write in, gets English.</summary>
    public static Language Language(this Body body, string name) => body.Text(name) switch
    {
        "Thai" => Words.Language.Thai,
        "Japanese" => Words.Language.Japanese,
        _ => Words.Language.English,
    };
}
