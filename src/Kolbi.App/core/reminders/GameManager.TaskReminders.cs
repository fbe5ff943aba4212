namespace Kolbi.App;

public sealed partial class GameManager
{
    /// <summary>Counts Monday to Friday only, and keeps the time of day.</summary>
    public static DateTime AddBusinessDays(DateTime startDate, int daysToAdd)
    {
        var date = startDate;
        while (daysToAdd > 0)
        {
            date = date.AddDays(1);
            if (date.DayOfWeek is not (DayOfWeek.Saturday or DayOfWeek.Sunday))
                daysToAdd--;
        }
        return date;
    }

    /// <summary>
    /// Replaces the task's reminders by those that apply now: none while its alert or the task reminders are off, and none
    /// for a day on which it is hidden, stopped or done. Run it after any change to a task that stays in the record.
    /// </summary>
    public Routine SentNotiTask(MainTask _mainTask)
    {
        CancelReminders(_mainTask.TaskNoticId);
        if (!_mainTask.isAlert || !IsReminderOn(NoticType.task))
            yield break;

        var title = Texts.Get("Noti_Title", playerData.personalData.PlayerName);
        var body = Texts.Get("Noti_Body", _mainTask.Title) + TimeLabels.Write(_mainTask.TaskTime, "HH:mm:ss");
        foreach (var time in TaskReminderTimes.After(DeviceNow, _mainTask))
            SendNotificationTask(title, body, time, _mainTask);
    }

    public void ReShotNotic()
    {
        Log.Info($"Rescheduling the reminders of {playerData.mainTasks.Count} tasks");
        foreach (var task in playerData.mainTasks)
            StartRoutine(SentNotiTask(task));
    }

    public void SendNotificationTask(string title, string body, DateTime deliveryTime, MainTask _mainTask)
    {
        if (deliveryTime > DeviceNow)
            gameNotificationsManager.ScheduleNotificationTask(NewNotification(title, body), deliveryTime, _mainTask);
    }
}
