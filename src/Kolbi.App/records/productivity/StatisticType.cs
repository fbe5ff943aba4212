/*
 * Labels the mood, task, focus, chat and journal figures; renaming a member changes the text sent.
 */
namespace ClassManager;

/// <summary>Sent by name.</summary>
public enum StatisticType
{
    Mood,
    TotalTask,
    CompleteTask,
    TotalCompleteFocus,
    TotalTimeOnFocus,
    ChatPerDay,
    JournalingPerDay,
    TaskProcessPerDay,
    Journaling,
}
