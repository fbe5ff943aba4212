/*
 * Puts the reminder parts into the shell: the notifications manager as a service that the hub also
 * refers to, and at the top of the canvas a column whose ReminderBanners component makes its
 * banners with Banner.
 */
namespace Kolbi.App;

public static class RemindersScreen
{
    public static void Build(MainShell shell)
    {
        // The hub's field is null until this runs, and SendNotification goes through it.
        shell.Hub.gameNotificationsManager = shell.AddService(new GameNotificationsManager());
        shell.Canvas.Add(Ui.Middle(Ui.Column(Space.S).AtTop(Space.L, sides: Space.L).With(new ReminderBanners(Banner))));
    }

    private static Node Banner(LocalNotification notification, Action dismiss) => Ui.Row(
            Space.M,
            Ui.Picture("art/boot/app-icon.svg", radius: Metrics.SmallCorner).Sized(112),
            Ui.Column(
                Space.XS,
                Ui.Body().Bold().Tinted(Color.White).Lines(2).Literal(notification.Title),
                Ui.Caption().Tinted(Palette.Tint).Lines(3).Literal(notification.Body)).Grow(),
            Ui.PlainIconButton("close", dismiss, Palette.Tint).AsBack().Named("Dismiss"))
        .Pad(new Insets(Space.L, Space.L, Space.S, Space.L)).Background(Palette.Ink, Metrics.Corner)
        .Blocking().With(Entrance.Slide(-Space.XL)).Named("Reminder");
}
