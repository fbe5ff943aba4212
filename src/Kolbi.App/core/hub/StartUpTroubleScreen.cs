namespace Kolbi.App;

/// <summary>
/// Shown when the main scene cannot get the player's record or account. Nothing is saved meanwhile. It stands on a plain
/// page, since the screens behind it have nothing of the player's to show.
/// </summary>
public static class StartUpTroubleScreen
{
    public static void Build(MainShell shell) => shell.Hub.StartUpTrouble = shell.AddPopup(Ui.Notice(
            "StartUpTrouble", "warning", "StartUp_FailedTitle", Ui.Explanation("StartUp_FailedBody"),
            Ui.PrimaryButton("Common_Retry", shell.Hub.ReturnToBoot).AsBack())
        .Set(notice => notice.Children[0].Require<Image>().Color = Palette.Tint));
}
