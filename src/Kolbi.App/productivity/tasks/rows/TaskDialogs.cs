/*
 * Builds the details sheet and three delete popups once for the calendar, and the rows then share
 * them. Because they are shared, a row first has to say which task is meant: through SetDetail,
 * currenTask or CurrentItemSelect. The builders also fill the fields of TaskDetailManager and
 * DeleteTaskItemManager through out arguments, so neither can be used before Add has run.
 */
namespace Kolbi.App;

/// <summary>What a row can open: its details and the questions before deleting.</summary>
public static class TaskDialogs
{
    public static void Add(MainShell shell, CalenderMode mode)
    {
        var details = mode.taskDetailManager = new TaskDetailManager(mode.editTask);
        // The inner AddPopup runs first, and the node it returns is what the Delete button of the
        // sheet shows. The confirmation therefore has to exist before the sheet.
        shell.AddPopup(Details(details, shell.AddPopup(ConfirmWholeTask("DeleteShownTask", details.DeleteDetailTask))));
        // The hub keeps the dialog so that TaskItemManeger.PopUPDelete can reach it from a row.
        shell.AddPopup(DeleteDialog(shell.Hub.deleteTaskItemManager = new DeleteTaskItemManager()));
        // This one belongs to the swipe: PopupDelete sets CurrentItemSelect and then shows it.
        mode.DeletePopup = shell.AddPopup(ConfirmWholeTask("DeleteSwipedTask", mode.deleteItemTask));
    }

    /// <summary>
    /// The action is bound when the popup is built, so it has to find its task at the moment of the
    /// tap.
    /// </summary>
    private static Node ConfirmWholeTask(string name, Action delete) =>
        Ui.Confirm(name, "trash", "Task_DeleteTitle", "Task_DeleteWhole", "Common_Delete", delete);

    /// <summary>
    /// The focus block is one node in FocusDetails, so that SetDetail can hide the timer link,
    /// lengths and rounds together for a task without focus.
    /// </summary>
    private static Node Details(TaskDetailManager details, Node confirmation) => Ui.Sheet(
            "TaskDetails",
            Ui.Header("Task_Details", onClose: () => details.Node.Hide()),
            Ui.Scroll(Ui.Column(
                Space.M,
                Ui.Title().Assign(out details.taskName),
                Ui.Body().Tinted(Palette.SoftInk).Assign(out details.taskDetail),
                TaskCards.Lines(
                    Ui.ListRow("calendar", "Task_Date", TaskCards.Value(out details.taskDate)),
                    Ui.ListRow("clock", "Task_Time", TaskCards.Value(out details.taskTime)),
                    Ui.ListRow("bell", "Task_Reminder", TaskCards.Value(out details.taskNotic)),
                    Ui.ListRow("flag", "Task_Priority", TaskCards.Value(out details.taskPriority))),
                Focus(details).Assign(out details.FocusDetails)).Pad(0, Space.XS)),
            Ui.Row(
                Space.M,
                Ui.SecondaryButton("Common_Delete", confirmation.Show, "trash").Grow().Named("Delete"),
                Ui.PrimaryButton("Common_Edit", details.OpenEdit, "edit").Grow().Named("Edit")))
        .With(details);

    /// <summary>
    /// The indexes 0, 1 and 2 must keep the order focus, short break, long break, because SetDetail
    /// pairs Durations with the task's times by position.
    /// </summary>
    private static Node Focus(TaskDetailManager details) => TaskCards.Lines(
        Ui.LinkRow("focus", "Task_OpenTimer", details.OpenFocusTimer),
        Ui.Row(
                Space.S,
                Duration("Task_Focus", out details.Durations[0], out details.taskWorkTime),
                Duration("Task_ShortBreak", out details.Durations[1], out details.taskShotBreak),
                Duration("Task_LongBreak", out details.Durations[2], out details.taskLongBreak))
            .Pad(0, Space.XS),
        Ui.ListRow("refresh", "Task_Rounds", TaskCards.Value(out details.taskRoundCount)));

    /// <summary>
    /// Shows one length twice: for 1500 seconds, the upper label gets it as minutes and seconds and
    /// the lower one gets "1500" beside the unit.
    /// </summary>
    private static Node Duration(string key, out Label clock, out Label seconds) => Ui.Column(
            Space.None,
            Ui.Small(key).Centered().Lines(1),
            TaskCards.Value(out clock).Centered(),
            Ui.Row(Space.XS, Ui.Small().Assign(out seconds), Ui.Small("Focuspicker_Sec")).Justify(Alignment.Center))
        .Pad(Space.XS, Space.S).Background(Palette.Page, Metrics.SmallCorner).Grow();

    private static Node DeleteDialog(DeleteTaskItemManager dialog)
    {
        var group = new ToggleGroup();
        // The position of a choice becomes its DeleteIndex and must match the order of the actions
        // in DeleteTaskItemManager.DeletePass. Moving one here alone would make a choice run
        // another's deletion.
        string[] choices = ["Task_DeleteThisDay", "Task_DeleteLater", "Task_DeleteOpen"];
        var options = choices.Select((key, index) =>
        {
            var option = new RedoToggleControll { isForDelete = true, DeleteIndex = index };
            // Marks the choice that CurrentDelete holds at build time, without notifying listeners
            // as a tap would.
            return option.Build(key, group).Set<Toggle>(toggle => toggle.SetWithoutNotify(index == dialog.CurrentDelete));
        });
        // Both columns are built, and OpenDelete activates one of them: the choices for a
        // repeating task, the plain question otherwise. Cancel stands outside both, so it serves
        // either case.
        return Ui.Notice(
                "DeleteTask", "trash", "Task_DeleteTitle",
                Ui.Column(
                    Space.None,
                    Ui.Column(
                            Space.L,
                            Ui.Explanation("Task_DeleteRepeats"),
                            Ui.Column(Space.S, options),
                            Confirm(dialog.DeletePass))
                        .Assign(out dialog.Delete),
                    Ui.Column(Space.L, Ui.Explanation("Task_DeleteOnce"), Confirm(dialog.SetDeleteNon))
                        .Assign(out dialog.DeleteNon),
                    Ui.Gap(Space.S),
                    Ui.SecondaryButton("Common_Cancel", dialog.Close).AsBack().Named("Cancel")))
            .With(dialog);
    }

    private static Node Confirm(Action delete) => Ui.DangerButton("Common_Delete", delete).Named("Confirm");
}
