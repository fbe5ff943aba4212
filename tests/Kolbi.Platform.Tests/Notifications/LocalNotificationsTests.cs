/*
 * Checks that a due notification appears one time, either on the desktop or in the app's window,
 * and nowhere when permission is denied. Display and the ShowInWindow handler write into the same
 * Events list, so one joined string shows place, number and order.
 */
using Kolbi.Platform.Testing;

namespace Kolbi.Platform.Tests.Notifications;

public sealed class LocalNotificationsTests
{
    private static readonly DateTime Noon = new(2027, 3, 17, 12, 0, 0);

    [Theory]
    [InlineData(PermissionState.Granted, true, "desktop, withdrawn 7")]
    [InlineData(PermissionState.Granted, false, "window")]
    [InlineData(PermissionState.Denied, true, "")]
    public void ADueNotificationIsShownOnceInOnePlace(PermissionState permission, bool hasService, string expected)
    {
        using var host = new PlatformHost();
        var display = new Display(hasService);
        var notifications = new LocalNotifications(host.Get<Permissions>(), display);
        notifications.ShowInWindow += _ => display.Events.Add("window");
        host.Get<Permissions>().Set(Permission.Notifications, permission);
        notifications.Schedule(new LocalNotification { Id = 1, DeliveryTime = Noon });
        // Due an hour later, so neither delivery below may show it.
        notifications.Schedule(new LocalNotification { Id = 2, DeliveryTime = Noon.AddHours(1) });

        Do(() => notifications.DeliverDue(Noon));
        // A second round a minute later must add nothing, though the first notification is still
        // past its time.
        Do(() => notifications.DeliverDue(Noon.AddMinutes(1)));
        Do(notifications.CancelAllDelivered);

        Assert.Equal(expected, string.Join(", ", display.Events));

        void Do(Action action)
        {
            host.Engine.Do(action);
            // Gives work that awaits the display a few turns to finish before the next action.
            host.Engine.Step(3);
        }
    }

    private sealed class Display(bool hasService) : INotificationDisplay
    {
        public List<string> Events { get; } = [];

        public Task<uint?> ShowAsync(string title, string body)
        {
            if (hasService)
                Events.Add("desktop");
            // Null instead of a handle says that no desktop service took it; the notification then
            // goes to the window, and there is nothing to withdraw.
            return Task.FromResult<uint?>(hasService ? 7 : null);
        }

        public Task WithdrawAsync(uint handle)
        {
            Events.Add($"withdrawn {handle}");
            return Task.CompletedTask;
        }
    }
}
