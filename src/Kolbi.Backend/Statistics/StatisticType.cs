/*
 * Names the reportable figures; Mood gets table rows, the others get counters.
 */
namespace Kolbi.Backend.Statistics;

internal enum StatisticType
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
