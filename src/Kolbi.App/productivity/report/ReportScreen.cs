/*
 * Builds the two report dialogs, one for chat lines and one for game results, and registers them
 * with the hub. Both use the same sheet and differ only in the send method passed in. Building the
 * sheet fills the component's label, field and row references, which it needs before it is first
 * shown; its Content is left for the opener to set.
 */
namespace Kolbi.App;

public static class ReportScreen
{
    private static readonly Template Thanks = new(() =>
        Ui.Row(Space.S, Ui.Icon("check", Palette.CalmText, 48), Ui.Caption("Report_Sent").Bold().Tinted(Palette.CalmText).Grow())
            .Pad(Space.L, Space.M).Background(Palette.CalmTint, Metrics.Corner).With(Entrance.Pop()).Named("Thanks"));

    public static void Build(MainShell shell)
    {
        var hub = shell.Hub;
        var chat = hub.redLineSwitchChat = new RedLineSwitch { CopyTextItem = Thanks };
        var game = hub.redLineSwitchMinigame = new RedLineSwitch { CopyTextItem = Thanks };
        hub.redLineSwitchChatObj = shell.AddPopup(Sheet(chat, chat.sentReportChat));
        hub.redLineSwitchMinigameObj = shell.AddPopup(Sheet(game, game.sentReportMini));
    }

    /// <summary>
    /// The empty column above the button becomes _ContentForSA, where a successful send spawns the
    /// confirmation and which each showing clears.
    /// </summary>
    private static Node Sheet(RedLineSwitch report, Action send) => Ui.Sheet(
        "Report",
        Ui.Header("Report_1", onClose: () => report.Node.Hide()),
        Ui.Scroll(Ui.Column(
            Space.M,
            Ui.Column(Space.None, Ui.Caption().Tinted(Palette.Ink).Lines(2).Assign(out report.Quote))
                .Pad(Space.L, Space.M).Background(Palette.Tint, Metrics.Corner),
            Ui.Captioned("Report_2", Ui.Column(Space.S,
                Enumerable.Range(0, RedLineSwitch.Reasons).Select(reason => Reason(report, reason)))),
            Ui.TextArea("Report_Details", minLines: 2, maxLines: 3, maxLength: 1000).Assign(out report.Discrip))),
        Ui.Column(Space.None).Assign(out report._ContentForSA),
        Ui.PrimaryButton("Report_Send", send)).With(report);

    /// <summary>
    /// Fills slot number reason in all three arrays, which ClickOn walks in full. SwitchText turns
    /// rows 0 to 4 into the keys Report_3 to Report_7.
    /// </summary>
    private static Node Reason(RedLineSwitch report, int reason) =>
        Ui.OptionRow(report.SwitchText(reason), out report.Redline[reason], out report.RedlineMark[reason])
            .AsToggle(_ => { }, _ => report.ClickOn(reason)).Assign(out report.RedlineToggle[reason]);
}
