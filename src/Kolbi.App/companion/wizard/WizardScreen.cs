/*
 * Builds the add-task wizard as a page of the main shell and adds the chat menu entry that opens
 * it. Build creates one ChatBoxController and passes it to the header, the conversation and the
 * dock, where its node fields are assigned. The controller later shows and hides those nodes as
 * its steps go on, so the fields must be set here before a step runs.
 */
namespace Kolbi.App;

public static class WizardScreen
{
    private const int LongestTitle = 200;

    public static void Build(MainShell shell)
    {
        // isTask turns on the reset in OnHide, which takes the wizard back to the name step and
        // trims old rows when the page closes.
        var wizard = new ChatBoxController { isTask = true };
        var page = shell.AddPage(Ui.Screen(
            "TaskWizard",
            null,
            Ui.Column(
                Space.None,
                Header(wizard),
                Ui.Divider(),
                Ui.Layer(ChatParts.Conversation(out wizard.Content)).With(new SoftMask(new Insets(0, Space.Margin, 0, 0))).Grow(),
                Dock(wizard))).With(wizard));
        shell.Hub.chatManager.Menu.Add(ChatAction.AddTask, "tasks", "Taskchat_Title", page.Show)
            .Tracked(events => events.ClickOnChatbotActivitiesFromAdditionalMenuEvent());
    }

    private static Node Header(ChatBoxController wizard) =>
        Ui.Column(
                Space.M,
                ChatParts.Header(wizard, () => wizard.Node.Hide()),
                Ui.Row(Space.M, Portrait(), Ui.Heading("Taskchat_Title").OneLine().Grow()))
            .Pad(new Insets(Space.L, Space.L, Space.L, Space.S));

    /// <summary>
    /// The figure, sized 118, is larger than its frame of 104, and the round mask cuts off what
    /// sticks out.
    /// </summary>
    private static Node Portrait() =>
        Ui.Layer(Ui.Box(Palette.Tint), Ui.Figure(frame: "face").Sized(118).At(Anchor.Center).Assign(out SkeletonView face))
            .Sized(104).With(new Mask { Radius = Image.Round })
            .OnShown(() => Hub.apiManager.Dress(face));

    /// <summary>Holds whichever control answers the current question.</summary>
    private static Node Dock(ChatBoxController wizard)
    {
        // The input row is built first, as the next line already needs the controller's
        // inputField.
        wizard.inputFieldBox = [ChatParts.InputRow(wizard, "Task_NameHint").Named("Name")];
        wizard.inputField.MaxLength = LongestTitle;
        // The backdrop must stay the first child: Skip(1) at the end hides the children after it,
        // so that the dock starts with no control open.
        return Ui.Column(
                Space.M,
                Ui.Box(Palette.Tint, Metrics.SheetCorner).Fill(new Insets(0, 0, 0, -Metrics.SheetCorner)),
                wizard.inputFieldBox[0],
                Ui.Waiting(104, Metrics.Icon).Assign(out wizard.Pausing),
                WizardPickers.Day(wizard).Assign(out wizard.DateTask),
                WizardPickers.TimeOfDay(wizard).Assign(out wizard.TimeTask),
                WizardPickers.FocusOrNot(wizard).Assign(out wizard.YesNo),
                WizardPickers.Focus(wizard).Assign(out wizard.PomoTimeObj),
                WizardPickers.Priority(wizard).Assign(out wizard.PriorityObj),
                TaskCards.Summary(withFocus: true, out wizard.detailChatTask),
                TaskCards.Summary(withFocus: false, out wizard.ChatTaskSmall),
                SummaryButtons(wizard).Assign(out wizard.CheckObj),
                Ui.PrimaryButton("Common_Done", () => wizard.Node.Hide()).Assign(out wizard.Finished))
            .Pad(Space.L).Blocking()
            .Set(dock => dock.Children.Skip(1).ToList().ForEach(control => control.Hide()));
    }

    /// <summary>
    /// The durations have no button of their own: Task_Focus goes back to the yes-or-no question,
    /// and Need leads on to them.
    /// </summary>
    private static Node SummaryButtons(ChatBoxController wizard)
    {
        (string Key, int Step)[] answers =
        [
            ("Taskchat_Name", ChatBoxController.NameStep),
            ("Task_Date", ChatBoxController.DayStep),
            ("Task_Time", ChatBoxController.TimeStep),
            ("Task_Focus", ChatBoxController.FocusOrNotStep),
            ("Task_Priority", ChatBoxController.PriorityStep),
        ];
        var changes = answers.Select(answer => Ui.SecondaryButton(
            answer.Key,
            () =>
            {
                // Without this flag, Next would go on to the following question instead of back to
                // the summary.
                wizard.EnableEdit();
                wizard.EditOrder(answer.Step);
            },
            "edit").Compact().Pad(Space.S, 0));
        return Ui.Column(
            Space.M, Ui.Grid(3, Space.S, changes).Named("Change"), Ui.PrimaryButton("Taskchat_Add", wizard.EndAddTask, "check"));
    }
}
