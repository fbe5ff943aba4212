namespace Kolbi.App;

/// <summary>The files of content/catalogue. The backend reads the same ones, so both name the same prices and rewards.</summary>
public static class CatalogueFile
{
    /// <summary>Read once and then shared, so the result must not be changed.</summary>
    public static T Read<T>(string name) where T : class
    {
        var content = Runtime.Current.Content;
        return content.Load(PathOf(name), Parse<T>(content));
    }

    /// <summary>Has another thread read the file, for a <see cref="Read{T}"/> of the same type soon after.</summary>
    public static void Prefetch<T>(string name) where T : class
    {
        var content = Runtime.Current.Content;
        content.Prefetch(PathOf(name), Parse<T>(content));
    }

    private static string PathOf(string name) => $"catalogue/{name}.json";

    // Safe from any thread, as the content's reads are.
    private static Func<string, T> Parse<T>(ContentLibrary content) where T : class =>
        path => RecordJson.Read<T>(content.ReadText(path)) ?? throw new FormatException("it is empty.");
}
