namespace Kolbi.App;

/// <summary>
/// Shown when the main scene cannot get the player's record or account. Nothing is saved meanwhile. It stands, dimmed, on
/// the start-up scenery, like the start-up's own notices, since the screens behind it have nothing of the player's to show.
/// </summary>
public static class StartUpTroubleScreen
{
    public static void Build(MainShell shell)
    {
        var hub = shell.Hub;
        var reason = Ui.Explanation("StartUp_FailedBody");
        hub.StartUpTroubleReason = reason.Require<LocalizedText>();
        hub.StartUpTrouble = shell.AddPopup(OnScenery(Ui.Notice(
            "StartUpTrouble", "warning", "StartUp_FailedTitle", reason,
            Ui.PrimaryButton("Common_Retry", hub.ReturnToBoot).AsBack())));

        // The stored record came but could not be read: waiting cannot mend that, and the connection is not to blame.
        hub.UnreadableRecord = shell.AddPopup(OnScenery(Ui.Notice(
            "UnreadableRecord", "warning", "StartUp_UnreadableTitle",
            Ui.Column(
                Space.S,
                Ui.Explanation("StartUp_UnreadableBody"),
                Ui.Small().Tinted(Palette.CalmText).Centered().Assign(out hub.KeptAsideLabel)),
            Ui.PrimaryButton("Common_Retry", hub.ReturnToBoot).AsBack())));
    }

    private static Node OnScenery(Node notice)
    {
        notice.Add(Ui.Backdrop(BootScreen.BackdropPath)).SiblingIndex = 0;
        return notice;
    }
}
