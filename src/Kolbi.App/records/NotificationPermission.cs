/*
 * Lists permission states; they are saved as numbers, so their order must stay.
 */
namespace ClassManager;

public enum NotificationPermission
{
    /// <summary>
    /// Being 0, this is the state of a new PlayerData.
    /// </summary>
    RequestPending,
    Granted,
    Denied,
}
