/*
 * Creates the popups of death by AI, registers them with the shell and stores them on the game,
 * which shows and hides them later. It must run before the game's screen is built, because the top
 * bar there binds to the help popup and to the history sheet returned here. The ticket popup leads
 * to DBAManger.BuyTicketReal, which then opens the success or the failure message.
 */
namespace Kolbi.App;

/// <summary>The dialogs and sheets around death-by-AI.</summary>
public static class DbaPopups
{
    /// <summary>Returns the sheet of the lines so far.</summary>
    public static Node Build(MainShell shell, DBAManger game)
    {
        // The Later button reads BuyPopup through a lambda because the field is still unset while
        // the notice is being built.
        game.BuyPopup = shell.AddPopup(Ui.Notice(
            "BuyTicket", "ticket", "DBA_TicketTitle", Ui.Explanation("DBA_TicketBody"),
            Ui.PrimaryButton("DBA_TicketBuy", game.BuyTicketReal, "heart"),
            Ui.SecondaryButton("Common_Later", () => game.BuyPopup.Hide()).AsBack()));
        game.BuySuc = shell.AddPopup(Message("TicketBought", "check"));
        game.BuyFail = shell.AddPopup(Message("TicketFailed", "warning"));
        game.AnsweFail = shell.AddPopup(Message("AnswerFailed", "warning"));
        game.tutorial = shell.AddPopup(Ui.Message(
            "DbaHelp", "help", "DBA_HelpTitle",
            Ui.Column(
                Space.M,
                Ui.ListRow("story", "DBA_Help1"),
                Ui.ListRow("edit", "DBA_Help2"),
                Ui.ListRow("trophy", "DBA_Help3"))));
        shell.AddPopup(ResultPopup.Kept(out game.winState));

        (game.kolbiBox, game.yourBox, game.otherBox) =
            (StoryHistory.KolbiBubble, StoryHistory.PlayerBubble, StoryHistory.OtherBubble);
        return shell.AddPopup(StoryHistory.Sheet(out game.historyBox));
    }

    /// <summary>
    /// The name doubles as the text key: "TicketBought" gives the title DBA_TicketBought and the
    /// body DBA_TicketBoughtBody.
    /// </summary>
    private static Node Message(string name, string icon) =>
        Ui.Message(name, icon, $"DBA_{name}", Ui.Explanation($"DBA_{name}Body"));
}
