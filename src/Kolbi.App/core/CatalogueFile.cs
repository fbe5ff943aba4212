namespace Kolbi.App;

/// <summary>The files of content/catalogue. The backend reads the same ones, so both name the same prices and rewards.</summary>
public static class CatalogueFile
{
    /// <summary>Read once and then shared, so the result must not be changed.</summary>
    public static T Read<T>(string name) where T : class
    {
        var content = Runtime.Current.Content;
        return content.Load(
            $"catalogue/{name}.json",
            path => RecordJson.Read<T>(content.ReadText(path)) ?? throw new FormatException("it is empty."));
    }
}
