/*
 * Rebuilds the daily reminders from scratch on each run of SentNotiWeekly. It cancels the four
 * kinds, then schedules each one that is switched on for each day ahead, through
 * SendNotificationDaily, which drops times already past. A first run also clears all other
 * notifications, and a settings key records that this was done.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    private const string CleanedUpKey = "Clear30";
    private const int ReminderDaysAhead = 7;
    private const int TextsPerReminder = 3;

    /// <summary>A computer that wakes in the evening should not say good morning.</summary>
    private static readonly TimeSpan DailyReminderLifetime = TimeSpan.FromHours(2);

    private static readonly (NoticType Kind, int Hour, string KeyPrefix)[] DailyReminders =
    [
        (NoticType.moring, 9, "morning_messages_"),
        (NoticType.launch, 12, "lunch_messages_"),
        (NoticType.donework, 18, "evening_messages_"),
        (NoticType.goodnight, 22, "night_messages_"),
    ];

    /// <summary>Replaces the daily reminders by those that are switched on, for today and the next seven days.</summary>
    public Routine SentNotiWeekly()
    {
        // Has to come before the scheduling, since it would cancel the new reminders too.
        CleanUpOnce();
        if (playerData.DoNotNotic.Length == 0)
            playerData.DoNotNotic = new bool[PlayerData.ReminderSwitchCount];
        // Cancels the kinds that are switched off as well, so that switching one off removes what
        // was pending.
        foreach (var reminder in DailyReminders)
            CancelReminders(ReminderIds(reminder.Kind));

        // Both ends count: days 0 to 7 are eight days, so at most 32 reminders with all four kinds
        // on.
        for (var day = 0; day <= ReminderDaysAhead; day++)
        {
            foreach (var (kind, hour, keyPrefix) in DailyReminders.Where(reminder => IsReminderOn(reminder.Kind)))
            {
                // The upper bound of Next is exclusive, so the number is 1, 2 or 3, as in
                // "morning_messages_2". Each reminder draws its own text now, not on delivery.
                var body = Texts.Get(keyPrefix + Random.Next(1, TextsPerReminder + 1));
                SendNotificationDaily(Texts.Get("Title_messages"), body, DeviceNow.Date.AddDays(day).AddHours(hour), kind);
            }
        }
        Log.Info($"Pending reminders: {Notifications.Scheduled.Count}");
        yield break;
    }

    public void SendNotificationDaily(string title, string body, DateTime deliveryTime, NoticType noticType)
    {
        // At 13:00, for example, today's 9 and 12 o'clock reminders are skipped, and those for 18
        // and 22 are scheduled.
        if (deliveryTime <= DeviceNow)
            return;
        var notification = NewNotification(title, body);
        notification.Lifetime = DailyReminderLifetime;
        gameNotificationsManager.ScheduleNotificationDaily(notification, deliveryTime, noticType);
    }

    private static void CleanUpOnce()
    {
        var settings = Service<SettingsStore>();
        if (settings.HasKey(CleanedUpKey))
            return;
        settings.SetInt(CleanedUpKey, 1);
        Notifications.CancelAllScheduled();
        Notifications.CancelAllDelivered();
    }
}
