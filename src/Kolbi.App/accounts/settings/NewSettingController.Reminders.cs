/*
 * Flips the reminder entries in the player's record and starts or cancels the notifications to
 * match. Every press goes through WithPermission, which applies the change, redraws the switches
 * and saves.
 */
namespace Kolbi.App;

// The reminder switches. In the record, true means off.
public sealed partial class NewSettingController
{
    /// <summary>
    /// The last entry is the switch for all; those before it belong to the single kinds.
    /// </summary>
    private const int AllSwitch = PlayerData.ReminderSwitchCount - 1;

    public Image NotiMoring = null!;
    public Image NotiLunch = null!;
    public Image NotiDoneWork = null!;
    public Image NotiNight = null!;
    public Image NotiTask = null!;
    public Image NotiAll = null!;

    private static bool[] IsOff => Hub.playerData.DoNotNotic;

    public void CheckNoti()
    {
        // Zip pairs by position, so this order must follow the NoticType values that Flip uses as
        // indices.
        Image[] icons = [NotiMoring, NotiLunch, NotiDoneWork, NotiNight, NotiTask];
        foreach (var (icon, off) in icons.Zip(IsOff))
            ShowSwitch(icon, !off);
        // Drawn from the single entries, not from its own: with only lunch on, one entry is false
        // and the picture shows on.
        ShowSwitch(NotiAll, IsOff.Take(AllSwitch).Contains(false));
    }

    public void ClearMoring() => Flip(NoticType.moring);

    public void ClearLunch() => Flip(NoticType.launch);

    public void ClearDoneWork() => Flip(NoticType.donework);

    public void ClearNight() => Flip(NoticType.goodnight);

    public void ClearTask() => Flip(NoticType.task);

    public void ClearAllNoti() => WithPermission(() =>
    {
        var turnOff = !IsOff[AllSwitch];
        // Fill covers the last entry too, so the next press goes the other way.
        Array.Fill(IsOff, turnOff);
        if (turnOff)
            Hub.ClearAllNotification();
        else
            ScheduleAgain();
    });

    private void Flip(NoticType kind) => WithPermission(() =>
    {
        if (IsOff[(int)kind])
        {
            // Clearing the last entry as well makes the next press on the switch for all turn
            // everything off, even if it was used to turn everything off before.
            IsOff[(int)kind] = IsOff[AllSwitch] = false;
            ScheduleAgain();
        }
        else
        {
            IsOff[(int)kind] = true;
            Hub.StartRoutine(Hub.ClearNotic(kind));
        }
    });

    // Switching reminders off cancels those of the saved tasks too, so switching them on brings those back.
    private static void ScheduleAgain()
    {
        Hub.StartRoutine(Hub.SentNotiWeekly());
        Hub.ReShotNotic();
    }

    /// <summary>
    /// Without permission the change is dropped, not queued: the prompt opens, and the record and
    /// pictures stay as they were.
    /// </summary>
    private void WithPermission(Action change)
    {
        if (Hub.playerData.CurrentPermis != NotificationPermission.Granted)
        {
            Hub.notificationPermissionPrompt.OpenRequest(isPop: true);
            return;
        }

        change();
        CheckNoti();
        Hub.Save();
    }
}
