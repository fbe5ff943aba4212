using System.Globalization;

namespace Kolbi.App;

/// <summary>Schedules reminders with the platform and files each id in the player record, so that it can be cancelled.</summary>
public sealed class GameNotificationsManager : Component
{
    private DateTime scheduledOn;
    private int serial;

    public bool Initialized { get; private set; }

    private static LocalNotifications Platform => Service<LocalNotifications>();

    public Routine Initialize()
    {
        if (Initialized)
            throw new InvalidOperationException("NotificationsManager already initialized.");
        Initialized = true;
        scheduledOn = DeviceNow.Date;

        // The record may come from another device, whose answer does not count here.
        ReadPermission();
        if (Hub.playerData.CurrentPermis == NotificationPermission.Granted)
            StartRoutine(Hub.SentNotiWeekly());
        else
            Hub.DefaultStartNotic();
        yield return Wait.Frame;
    }

    public Routine RequestNotification() => RequestNotificationPermission();

    public void ReadPermission() => Hub.playerData.CurrentPermis = Service<Permissions>().StateOf(Permission.Notifications) switch
    {
        PermissionState.Granted => NotificationPermission.Granted,
        PermissionState.Denied => NotificationPermission.Denied,
        _ => NotificationPermission.RequestPending,
    };

    public LocalNotification CreateNotification() => new();

    public LocalNotification ScheduleNotification(LocalNotification notification, DateTime deliveryTime) =>
        Schedule(notification, deliveryTime, Hub.playerData.TaskNoticID);

    public LocalNotification ScheduleNotificationDaily(
        LocalNotification notification, DateTime deliveryTime, NoticType noticType) =>
        Schedule(notification, deliveryTime, Hub.ReminderIds(noticType));

    public LocalNotification ScheduleNotificationTask(
        LocalNotification notification, DateTime deliveryTime, MainTask _mainTask) =>
        Schedule(notification, deliveryTime, _mainTask.TaskNoticId);

    protected override void OnShow() => LocalizationManager.OnLanguageChanged += Renew;

    protected override void OnHide() => LocalizationManager.OnLanguageChanged -= Renew;

    protected override void OnUpdate()
    {
        var now = DeviceNow;
        Platform.DeliverDue(now);

        // Only a few reminders are scheduled ahead, and the window may stay open for weeks.
        if (now.Date != scheduledOn)
            Renew();
    }

    // The next user of this window must not get this one's reminders.
    protected override void OnDestroy() => Platform.CancelAllScheduled();

    private Routine RequestNotificationPermission()
    {
        yield return Wait.For(Service<Permissions>().RequestAsync(Permission.Notifications));
        ReadPermission();
    }

    private void Renew()
    {
        scheduledOn = DeviceNow.Date;
        if (Initialized && Hub.playerData.CurrentPermis == NotificationPermission.Granted)
            Hub.RenewReminders();
    }

    private LocalNotification Schedule(LocalNotification notification, DateTime deliveryTime, List<int> filedIds)
    {
        if (!Initialized)
            throw new InvalidOperationException("Must call Initialize() first.");
        (notification.Id, notification.DeliveryTime) = (NewId(), deliveryTime);
        Platform.Schedule(notification);
        filedIds.Add(notification.Id);
        return notification;
    }

    // From the time, so that it differs from the ids that earlier runs left in the record. Many are made in one instant.
    private int NewId()
    {
        var stamp = DeviceNow.ToString("yyMMddHHmmssffffff", CultureInfo.InvariantCulture);
        int id;
        do
            id = HashCode.Combine(stamp, serial++) & int.MaxValue;
        while (Platform.IsInUse(id));
        return id;
    }
}
