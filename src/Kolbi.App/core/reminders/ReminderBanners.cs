/*
 * Turns ShowInWindow events into banners, held in shown from oldest to newest, and drops one when
 * its reminder is withdrawn, when it is dismissed or when a newer one needs its place.
 */
namespace Kolbi.App;

/// <summary>Shows reminders in the window where the desktop cannot. They stay, for the user may be away.</summary>
public sealed class ReminderBanners(Func<LocalNotification, Action, Node> buildBanner) : Component
{
    private const int MostAtOnce = 3;

    private readonly List<(int Id, Node Banner)> shown = [];

    private static LocalNotifications Notifications => Service<LocalNotifications>();

    protected override void OnShow()
    {
        Notifications.ShowInWindow += Show;
        Notifications.Withdrawn += Remove;
    }

    protected override void OnHide()
    {
        Notifications.ShowInWindow -= Show;
        Notifications.Withdrawn -= Remove;
    }

    private void Show(LocalNotification notification)
    {
        if (shown.Count == MostAtOnce)
            Remove(shown[0].Id);
        shown.Add((notification.Id, Node.Add(buildBanner(notification, () => Remove(notification.Id)))));
    }

    private void Remove(int id)
    {
        // For an id that is not shown, Find gives a default tuple whose Banner is null, so nothing
        // happens.
        shown.Find(entry => entry.Id == id).Banner?.Destroy();
        shown.RemoveAll(entry => entry.Id == id);
    }
}
