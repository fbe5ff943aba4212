using Newtonsoft.Json;

namespace Kolbi.App;

/// <summary>The pictures that the catalogue offers for the room behind the companion.</summary>
public static class RoomBackgrounds
{
    /// <summary>An id that the catalogue no longer has gives the first background.</summary>
    public static Sprite PictureOf(int bgId)
    {
        var content = Runtime.Current.Content;
        var all =
            content.Load("catalogue/backgrounds.json", path => JsonConvert.DeserializeObject<Entry[]>(content.ReadText(path))!);
        return Sprite.Load((all.FirstOrDefault(entry => entry.Id == bgId) ?? all[0]).Picture);
    }

    private sealed record Entry(int Id, string Picture);
}
