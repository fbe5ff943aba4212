/*
 * Keeps the player's reminder switches and the lists of ids by which reminders are cancelled
 * later. Scheduling goes through gameNotificationsManager, which files each new id in a list from
 * ReminderIds or in the task's own list; ClearNotic and ClearNoticTask walk such lists and empty
 * them. The methods that set the switches cancel and schedule nothing themselves, so a change
 * takes effect only when reminders are next cleared or renewed.
 */
namespace Kolbi.App;

// The switches, and cancelling. A switch that is true means off.
public sealed partial class GameManager
{
    private const int AllRemindersSwitch = 5;

    public GameNotificationsManager gameNotificationsManager = null!;

    private static LocalNotifications Notifications => Service<LocalNotifications>();

    /// <summary>Evening and task reminders.</summary>
    public void DefaultNotic() => playerData.DoNotNotic = [true, true, false, true, false, false];

    /// <summary>None.</summary>
    public void DefaultStartNotic() => playerData.DoNotNotic = [true, true, true, true, true, true];

    public void UpdateNotic() => playerData.DoNotNotic = playerData.CurrentPermis == NotificationPermission.Granted
        ? [true, true, false, false, false, false]
        : new bool[PlayerData.ReminderSwitchCount];

    /// <summary>
    /// The switch at index 5 overrules the others: after DefaultStartNotic it is true, so the
    /// answer is false for each kind.
    /// </summary>
    public bool IsReminderOn(NoticType noticType) =>
        !playerData.DoNotNotic[AllRemindersSwitch] && !playerData.DoNotNotic[(int)noticType];

    /// <summary>
    /// Hands out the record's own list, not a copy, so that the scheduler can add ids to it and
    /// cancelling can empty it.
    /// </summary>
    public List<int> ReminderIds(NoticType noticType) => noticType switch
    {
        NoticType.moring => playerData.MorningNoticID,
        NoticType.launch => playerData.LauchNoticID,
        NoticType.donework => playerData.doneWorkNoticID,
        NoticType.goodnight => playerData.nightNoticID,
        _ => playerData.TaskNoticID,
    };

    /// <summary>The task kind includes the reminders of every task.</summary>
    public Routine ClearNotic(NoticType noticType)
    {
        CancelReminders(ReminderIds(noticType));
        if (noticType == NoticType.task)
            playerData.mainTasks.ForEach(task => CancelReminders(task.TaskNoticId));
        yield break;
    }

    public Routine ClearNoticTask(MainTask _mainTask)
    {
        CancelReminders(_mainTask.TaskNoticId);
        yield return Wait.Frame;
    }

    public void ClearAllNotification()
    {
        foreach (var kind in Enum.GetValues<NoticType>())
            ReminderIds(kind).Clear();
        Notifications.CancelAllScheduled();
        Notifications.CancelAllDelivered();
    }

    /// <summary>Schedules everything anew, from today and in the current language. What has been shown stays on screen.</summary>
    public void RenewReminders()
    {
        Notifications.CancelAllScheduled();
        foreach (var kind in Enum.GetValues<NoticType>())
            ReminderIds(kind).Clear();
        // Must come before ReShotNotic: SentNotiTask first cancels the ids still listed, delivered
        // ones included, and that would take away reminders already shown.
        playerData.mainTasks.ForEach(task => task.TaskNoticId.Clear());
        StartRoutine(SentNotiWeekly());
        ReShotNotic();
    }

    public void SendNotification(string title, string body, DateTime deliveryTime) =>
        gameNotificationsManager.ScheduleNotification(NewNotification(title, body), deliveryTime);

    private LocalNotification NewNotification(string title, string body)
    {
        var notification = gameNotificationsManager.CreateNotification();
        (notification.Title, notification.Body) = (title, body);
        return notification;
    }

    private static void CancelReminders(List<int> ids)
    {
        // A filed id does not tell whether its reminder has been shown yet, so both cancels are
        // tried.
        foreach (var id in ids)
        {
            Notifications.CancelScheduled(id);
            Notifications.CancelDelivered(id);
        }
        ids.Clear();
    }
}
