namespace Kolbi.Platform;

/// <summary>Holds notifications until they are due and hands them to the desktop. They fire only while the app runs.</summary>
public sealed class LocalNotifications(Permissions permissions, INotificationDisplay? display)
{
    private readonly Dictionary<int, LocalNotification> scheduled = [];
    private readonly Dictionary<int, Task<uint?>> delivered = [];

    // Never later than the first one that is due, so a frame with nothing to do costs one comparison.
    private DateTime nextDue = DateTime.MaxValue;

    /// <summary>The desktop could not show it, so the window should.</summary>
    public event Action<LocalNotification>? ShowInWindow;

    /// <summary>The delivered notification with this id is taken back.</summary>
    public event Action<int>? Withdrawn;

    public IReadOnlyCollection<LocalNotification> Scheduled => scheduled.Values;

    public bool IsInUse(int id) => scheduled.ContainsKey(id) || delivered.ContainsKey(id);

    public void Schedule(LocalNotification notification)
    {
        scheduled[notification.Id] = notification;
        if (notification.DeliveryTime < nextDue)
            nextDue = notification.DeliveryTime;
    }

    public void CancelScheduled(int id) => scheduled.Remove(id);

    public void CancelAllScheduled() => scheduled.Clear();

    public void CancelDelivered(int id)
    {
        if (!delivered.Remove(id, out var showing))
            return;
        Withdrawn?.Invoke(id);
        Withdraw(showing).Forget();
    }

    public void CancelAllDelivered() => delivered.Keys.ToList().ForEach(CancelDelivered);

    public void DeliverDue(DateTime now)
    {
        if (now < nextDue)
            return;
        foreach (var due in Scheduled.Where(entry => entry.DeliveryTime <= now).OrderBy(entry => entry.DeliveryTime).ToList())
        {
            scheduled.Remove(due.Id);
            var isStale = now - due.DeliveryTime > due.Lifetime;
            if (!isStale && permissions.IsGranted(Permission.Notifications))
                Deliver(due).Forget();
        }
        nextDue = Scheduled.Select(entry => entry.DeliveryTime).DefaultIfEmpty(DateTime.MaxValue).Min();
    }

    private async Task Deliver(LocalNotification notification)
    {
        var showing = delivered[notification.Id] = display is null
            ? Task.FromResult<uint?>(null)
            : Runtime.Current.MainThread.Offload(() => display.ShowAsync(notification.Title, notification.Body));
        if (await showing is null && delivered.ContainsKey(notification.Id))
            ShowInWindow?.Invoke(notification);
    }

    private async Task Withdraw(Task<uint?> showing)
    {
        if (await showing is { } handle)
            await Runtime.Current.MainThread.Offload(() => display!.WithdrawAsync(handle));
    }
}
