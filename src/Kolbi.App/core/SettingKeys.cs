namespace Kolbi.App;

/// <summary>Keys of the settings store that more than one feature reads.</summary>
public static class SettingKeys
{
    /// <summary>1 once the first run is finished.</summary>
    public const string Tutorial = "Tutorial";
    public const string IsAppleLogin = "IsAppleLogin";
    public const string PlayerNameForAppleLogin = "PlayerNameForAppleLogin";
}
