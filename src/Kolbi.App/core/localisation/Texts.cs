namespace Kolbi.App;

/// <summary>The short way to the current scene's texts.</summary>
public static class Texts
{
    public static string Language => LocalizationManager.instance._selectedLanguage;

    public static string Get(string key) => LocalizationManager.instance.GetLocalizedValue(key);

    /// <summary>With <paramref name="value"/> in place of every "_value".</summary>
    public static string Get(string key, object? value) => Get(key).Replace("_value", value?.ToString());

    /// <summary>With the player's name in place of every "_name".</summary>
    public static string ForPlayer(string key) =>
        Get(key).Replace("_name", Hub.playerData.personalData.PlayerName);

    /// <summary>A span such as "14 h 30 min", without the hours when there are none.</summary>
    public static string HoursAndMinutes(int hours, int minutes) => hours == 0
        ? Get("Common_Minutes", minutes)
        : Get("Common_HoursMinutes").Replace("_hours", $"{hours}").Replace("_minutes", $"{minutes}");

    /// <summary>An amount with the device's group separator. Unlike the bare format "#,#" it shows 0.</summary>
    public static string Amount(long amount) => amount == 0 ? "0" : amount.ToString("#,#");
}
