namespace Kolbi.App;

/// <summary>In the order of <see cref="StorySystem.NameBoxIm"/>.</summary>
public enum Plate
{
    Kolbi,
    Player,
    Other,
    Duroz,
    Riravu,
    Dizev,
}
