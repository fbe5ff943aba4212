/*
 * Builds the popups for permissions and connects them to the components that run them. Each
 * Permission value gets a question and a settings row, stored in the prompt's dictionaries under
 * that value, with text keys made from its name. BuildReminderPrompt then adds two notices for
 * reminders, one for a pending request and one for a refusal, and gives their component to the
 * hub.
 */
namespace Kolbi.App;

public static class PermissionsScreen
{
    public static void Build(MainShell shell)
    {
        var prompt = shell.AddService(new PermissionPrompt());
        var permissions = Enum.GetValues<Permission>();
        // AskAsync indexes Questions directly, so a permission without an entry here would make it
        // throw.
        foreach (var permission in permissions)
            prompt.Questions[permission] = shell.AddPopup(Question(prompt, permission));

        // A popup, so that it also opens over the sheet or call that needs the permission.
        prompt.Page = shell.AddPopup(Ui.Page(
            "Permissions",
            Ui.Header("Permission_Title", onBack: () => prompt.Page.Hide()),
            Ui.Caption("Permission_Intro"),
            Ui.Column(Space.M, permissions.Select(permission => Setting(prompt, permission)))));

        BuildReminderPrompt(shell);
    }

    private static void BuildReminderPrompt(MainShell shell)
    {
        // The component comes before its notices because their buttons bind to its methods; the
        // notices are then assigned back to it as the nodes it shows and hides.
        var prompt = shell.Hub.notificationPermissionPrompt = shell.AddService(new NotificationPermissionPrompt());
        prompt.NotiRequest = shell.AddPopup(Ui.Notice(
            "NotiRequest", "bell", "Noti_Request_Title", Ui.Explanation("Noti_Request_Body"),
            Ui.PrimaryButton("Common_Continue", prompt.StartCheckNotiRequest),
            Ui.QuietButton("Common_Later", () => prompt.NotiRequest.Hide()).AsBack()));
        prompt.NotiDenie = shell.AddPopup(Ui.Notice(
            "NotiDenie", "bell-off", "Noti_Denied_Title", Ui.Explanation("Noti_Denied_Body"),
            Ui.PrimaryButton("Permission_Open", prompt.GotoSetting),
            Ui.QuietButton("Common_Later", () => prompt.NotiDenie.Hide()).AsBack()));
    }

    /// <summary>
    /// Each button goes through Answer, since that is what completes the asker's task. "Later",
    /// which is also the back action, therefore answers Undecided; merely hiding the popup would
    /// leave the asker waiting.
    /// </summary>
    private static Node Question(PermissionPrompt prompt, Permission permission) => Ui.Notice(
        "PermissionQuestion", IconOf(permission), $"Permission_{permission}_Ask", Ui.Explanation($"Permission_{permission}_Why"),
        Ui.PrimaryButton("Permission_Allow", () => prompt.Answer(permission, PermissionState.Granted)),
        Ui.SecondaryButton("Permission_Deny", () => prompt.Answer(permission, PermissionState.Denied)),
        Ui.QuietButton("Common_Later", () => prompt.Answer(permission, PermissionState.Undecided)).AsBack());

    private static Node Setting(PermissionPrompt prompt, Permission permission)
    {
        var choice = Ui.Switch(allowed => prompt.Change(permission, allowed));
        // Kept so that ShowSettings can bring the switch in line with the current permission
        // before the page appears.
        prompt.Switches[permission] = choice.Require<Toggle>();
        return Ui.Card(
            Ui.ListRow(IconOf(permission), $"Permission_{permission}", choice).Bold(),
            Ui.Caption($"Permission_{permission}_Why")).Named(permission.ToString());
    }

    /// <summary>
    /// Any permission other than the microphone gets the bell, so a new one needs its own case here
    /// to look different.
    /// </summary>
    private static string IconOf(Permission permission) => permission == Permission.Microphone ? "mic" : "bell";
}
