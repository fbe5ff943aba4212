/*
 * Photographs the permission requests and the reminder banners, first denying notifications and
 * then turning to the permissions page. A task due later the same day is put into the record, and
 * the clock is skipped to it at the end.
 */
using ClassManager;
using Kolbi.Platform;

namespace Kolbi.Screenshots.Tours;

internal sealed class RemindersTour : ITour
{
    public void Run(Camera camera)
    {
        using var app = camera.AtHome();
        camera.Shoot(app.Do(app.Hub.notificationPermissionPrompt.OpenRequest), "reminders-request");
        camera.Shoot(app.Tap("Common_Continue"), "permission-notifications");
        camera.Shoot(app.Tap("Permission_Deny"), "reminders-blocked");

        // Six in the evening of the app's today. The last skip covers the time left until then, 8
        // hours at 10:00, so the app's clock must start before 18:00.
        var soon = app.Platform.Clock.GetLocalNow().DateTime.Date.AddHours(18);
        var title = camera.Pick("Water the plants", "รดน้ำต้นไม้", "植物に水をやる");
        app.Record.mainTasks.Add(new MainTask { Title = title, isAlert = true, TaskDate = soon, TaskTime = soon });
        camera.Shoot(app.Tap("Permission_Open").Tap("Notifications/Switch"), "permissions");

        app.Back().Do(() => app.Platform.Get<Permissions>().RequestAsync(Permission.Microphone));
        camera.Shoot(app, "permission-microphone");
        camera.Shoot(app.Back().Skip(soon - app.Platform.Clock.GetLocalNow().DateTime), "reminder-banners");
    }
}
