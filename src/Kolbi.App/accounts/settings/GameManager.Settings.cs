/*
 * Holds the settings controller, which SettingsScreen.Build sets for other screens.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    public NewSettingController newSetting = null!;
}
