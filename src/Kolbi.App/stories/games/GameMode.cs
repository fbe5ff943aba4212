namespace Kolbi.App;

/// <summary>The pages of the Play tab, from left to right.</summary>
public enum GameMode
{
    Minigames,
    Adventure,
    Date,
}
