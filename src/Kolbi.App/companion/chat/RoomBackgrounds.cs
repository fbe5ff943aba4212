using Newtonsoft.Json;

namespace Kolbi.App;

/// <summary>The pictures that the catalogue offers for the room behind the companion.</summary>
public static class RoomBackgrounds
{
    /// <summary>An id that the catalogue no longer has gives the first background.</summary>
    public static Sprite PictureOf(int bgId)
    {
        var all = Runtime.Current.Content.Load(
            "catalogue/backgrounds.json", file => JsonConvert.DeserializeObject<Entry[]>(File.ReadAllText(file))!);
        return Sprite.Load((all.FirstOrDefault(entry => entry.Id == bgId) ?? all[0]).Picture);
    }

    private sealed record Entry(int Id, string Picture);
}
