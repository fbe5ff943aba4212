/*
 * Builds the popups that AccountManager shows and binds their buttons back to its methods, so it
 * must run before any of them is needed. AskToLogOut picks one of the first two, and both lead to
 * LogoutAll. The unsaved question follows when the save fails.
 */
namespace Kolbi.App;

public static class LogoutDialogs
{
    public static void Build(MainShell shell, AccountManager account)
    {
        account.LogoutQuestion = shell.AddPopup(
            Ui.Confirm("Logout", "logout", "Logout_Title", "Logout_Body", "Logout_Button", account.LogoutAll));
        account.GuestLogoutQuestion = shell.AddPopup(
            Ui.Confirm("GuestLogout", "warning", "Logout_GuestTitle", "Logout_GuestBody", "Logout_Anyway", account.LogoutAll));
        account.UnsavedQuestion = shell.AddPopup(Ui.Confirm(
            "Unsaved", "warning", "Logout_UnsavedTitle", "Logout_UnsavedBody", "Logout_Anyway", account.LogoutWithoutSaving));
        // Deletion has two steps, the server's record and then the sign-in account. If the second
        // fails, the retry in the last popup repeats only that one.
        account.DeleteQuestion = shell.AddPopup(
            Ui.Confirm("DeleteAccount", "trash", "Delete_Title", "Delete_Body", "Delete_Confirm", account.DeleteAccount));

        // There is no way back from here: the player behind it no longer exists.
        account.DeletionUnfinished = shell.AddPopup(Ui.Notice(
            "DeletionUnfinished", "warning", "Delete_UnfinishedTitle", Ui.Explanation("Delete_UnfinishedBody"),
            Ui.PrimaryButton("Common_Retry", account.RetryDeletion),
            Ui.SecondaryButton("Logout_Button", account.LogoutWithoutSaving)));
    }
}
