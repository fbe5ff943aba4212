/*
 * Walks the tasks, the journal and the focus timer. Tasks does not go home at its end, and Journal
 * taps JournalMode without opening a tab first, so Journal has to run straight after Tasks.
 * Journal and Focus then end with GoHome.
 */
namespace Kolbi.Bench;

internal sealed partial class Walk
{
    private void Tasks()
    {
        See(App.Tap("Nav/Tasks").Tap("TasksMode").Run(0.5), "tasks");
        See(App.Tap("Add").Fill("Name", "Read"), "task-editor");
        foreach (var picker in (string[])["Task_Date", "Task_Time", "Task_Repeat/Switch"])
            See(App.Tap(picker), picker).Back();
        // Enter in the name field saves the task "Read", which the steps below open and complete.
        See(App.Tap("Name").Press(Key.Enter).Run(0.5).Tap("View"), "tasks-month").Tap("View").Run(0.5);
        See(App.Tap("Task/'Read'"), "task-details").Back();
        See(App.Tap("Open/Complete").Tap("ConfirmDone"), "task-completed").Back();
    }

    private void Journal()
    {
        See(App.Tap("JournalMode").Tap("Add").Type("A good day."), "journal-editor");
        See(App.Tap("JournalEditor/Mood_Good").Tap("JournalEditor/Common_Save"), "journal");
        See(App.Tap("View"), "journal-month").Tap("View");
        GoHome();
    }

    private void Focus()
    {
        Watch(App.Tap("Nav/Focus"), "focus-resting");
        foreach (var sheet in (string[])["Focus_ChooseTask", "Song", "settings"])
            See(App.Tap(sheet), "focus-" + sheet).Back();
        Watch(App.Tap("Start").Run(2), "focus");
        Watch(App.Tap("expand"), "focus-full-screen").Back();
        // Skipping four hours takes the session started above past its end, which brings up Result
        // without a real wait.
        Watch(App.Skip(TimeSpan.FromHours(4)).UntilShown("Result").Run(1), "focus-result");
        GoHome();
    }
}
