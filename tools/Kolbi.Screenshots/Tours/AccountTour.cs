/*
 * Walks through the promotion, profile, settings and account screens in one app, then shows
 * dialogs that ordinary taps here do not reach. Shoot returns the app, so a Back chained to it
 * leaves a screen only after its picture is saved.
 */
namespace Kolbi.Screenshots.Tours;

internal sealed class AccountTour : ITour
{
    public void Run(Camera camera)
    {
        using var app = camera.AtHome();
        camera.Shoot(app.Do(app.Hub.PomotionCheck), "promotion").Back();

        camera.Shoot(app.Tap("Profile"), "profile");
        camera.Shoot(app.Tap("Profile_Kolbi"), "profile-kolbi").Back();

        camera.Shoot(app.Tap("Home/Settings"), "settings");
        camera.Shoot(app.Tap("Settings_Reminders"), "settings-reminders").Back();
        camera.Shoot(app.Tap("Policy_Title"), "policy").Back();
        camera.Shoot(app.Tap("Terms_Title"), "terms").Back();
        camera.Shoot(app.Tap("Help_Title"), "help-1");
        // Page 1 is already taken, so each round turns the page first and then shoots pages 2 to
        // 4.
        for (var page = 2; page <= 4; page++)
            camera.Shoot(app.Tap("Help/Next"), $"help-{page}");

        camera.Shoot(app.Back().Tap("Settings_Account").Tap("copy"), "account", after: 0.4);
        camera.Shoot(app.Tap("Logout_Button"), "logout-guest").Back();
        camera.Shoot(app.Tap("Delete_Button"), "delete-account").Back();

        var account = app.Hub.accountManager;
        Node[] rareDialogs =
        [
            account.LogoutQuestion, account.UnsavedQuestion, account.DeletionUnfinished,
            app.Find("Settings").Require<LinkAccountManager>().SameLogin,
        ];
        // Each dialog is hidden again before the next is shown, so no two overlap. The file name
        // comes from the node's name in lower case, so two dialogs with the same name would
        // overwrite each other's picture.
        foreach (var dialog in rareDialogs)
            camera.Shoot(app.Do(dialog.Show), "account-" + dialog.Name.ToLowerInvariant()).Do(dialog.Hide);
    }
}
