/*
 * Names the kinds of share; each name ends a daily counter's key.
 */
namespace Kolbi.Backend.Shares;

internal enum ShareType
{
    CapHome,
    Gift,
    Focus,
    Task,
    RPS,
    DailyQuest,
    Dnd,
    Dating,
}
