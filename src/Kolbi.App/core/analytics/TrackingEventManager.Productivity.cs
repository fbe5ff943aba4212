/*
 * Names the events of tasks, focus, moods and the journal, and passes each name to LogEvent as a
 * fixed string. No task or entry is passed along, so a record tells that something happened but
 * not to which item. Starting, finishing and stopping are separate events, and nothing here pairs
 * them or checks their order.
 */
namespace Kolbi.App;

// Tasks, the focus timer, moods and the journal.
public sealed partial class TrackingEventManager
{
    public void WinStateWhenTaskIsCompletedEvent() => LogEvent("WinstatewhenTaskiscompleted");

    public void DeleteTaskEvent() => LogEvent("DeleteTask");

    public void ShareActivitiesPageEvent() => LogEvent("ShareActivitiesPage");

    public void ShareSeriousModePageEvent() => LogEvent("ShareSeriousModePage");

    public void ClickEmotionTrackerOnChatPageEvent() => LogEvent("ClickEmotionTrackerOnChatPage");

    public void AddTaskEvent() => LogEvent("AddTask");

    public void TaskAddedSuccessfullyEvent() => LogEvent("Taskaddedsuccessfully");

    public void ClickOnJournalButtonEvent() => LogEvent("Clickonjournalbutton");

    public void AddJournalEvent() => LogEvent("Addjournal");

    public void AddJournalSuccessfulEvent() => LogEvent("AddJournalsuccessful");

    public void DeleteJournalEntryEvent() => LogEvent("Deletejournalentry");

    /// <summary>
    /// EndAddTask calls this once the task is in the player's list and before it saves. It is a
    /// different event from TaskAddedSuccessfullyEvent.
    /// </summary>
    public void SuccessfullyAddTaskFromChatbotEvent() => LogEvent("SuccessfullyaddTaskfromChatbot");

    public void EnterSeriousModeFromAdditionalMenuEvent() => LogEvent("EnterSeriousModefromadditionalmenu");

    public void EnterSeriousModeFromHomePageEvent() => LogEvent("EnterSeriousModefromHomepage");

    public void StartFocusModeEvent() => LogEvent("StartFocusMode");

    public void StopFocusModeEvent() => LogEvent("StopFocusMode");

    public void WinStateWhenFocusModeIsCompletedEvent() => LogEvent("WinstatewhenFocusModeiscompleted");
}
