/*
 * Holds the hub's reference to the notification prompt, which PermissionsScreen assigns.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    public NotificationPermissionPrompt notificationPermissionPrompt = null!;
}
