namespace Kolbi.App;

/// <summary>Asks for the permission that reminders need, explains a refusal and leads to where it can be changed.</summary>
public sealed class NotificationPermissionPrompt : Component
{
    public Node NotiRequest = null!;
    public Node NotiDenie = null!;

    private RoutineHandle? check;

    /// <summary>The permission has been given or taken away, and the reminder switches have followed.</summary>
    public event Action? SwitchesChanged;

    /// <summary>Shows nothing when the permission is granted.</summary>
    public void OpenRequest()
    {
        if (Hub.playerData.CurrentPermis == NotificationPermission.Denied)
            NotiDenie.Show();
        else if (Hub.playerData.CurrentPermis == NotificationPermission.RequestPending)
            NotiRequest.Show();
    }

    public void OpenRequest(bool isPop) => StartCheckNotiRequest();

    public void StartCheckNotiRequest()
    {
        if (check is not { IsRunning: true })
            check = StartRoutine(StartCheck());
    }

    public Routine StartCheck()
    {
        NotiRequest.Hide();
        yield return Wait.For(Hub.gameNotificationsManager.RequestNotification());

        var outcome = Hub.playerData.CurrentPermis;
        Log.Info($"Notification permission: {outcome}");
        NotiDenie.Active = outcome == NotificationPermission.Denied;
        NotiRequest.Active = outcome == NotificationPermission.RequestPending;
        if (outcome == NotificationPermission.Granted)
            TurnRemindersOn();
    }

    public void GotoSetting()
    {
        NotiDenie.Hide();
        Service<Permissions>().OpenSettings();
    }

    protected override void OnShow() => Service<Permissions>().Changed += FollowPermissionsPage;

    protected override void OnHide() => Service<Permissions>().Changed -= FollowPermissionsPage;

    private void FollowPermissionsPage(Permission permission)
    {
        if (permission != Permission.Notifications || check is { IsRunning: true } || !Hub.gameNotificationsManager.Initialized)
            return;
        Hub.gameNotificationsManager.ReadPermission();
        if (Hub.playerData.CurrentPermis == NotificationPermission.Granted)
            TurnRemindersOn();
        else
            TurnRemindersOff();
    }

    private void TurnRemindersOn()
    {
        Hub.DefaultNotic();
        Hub.StartRoutine(Hub.SentNotiWeekly());

        // Tasks whose alert was turned on without the permission have no reminders yet.
        Hub.ReShotNotic();
        Announce();
    }

    private void TurnRemindersOff()
    {
        Hub.DefaultStartNotic();
        Hub.ClearAllNotification();
        Announce();
    }

    private void Announce()
    {
        Hub.Save();
        SwitchesChanged?.Invoke();
    }
}
