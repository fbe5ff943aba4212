/*
 * Ranks a to-do task; a MainTask that sets no priority is Low.
 */
namespace ClassManager;

public enum Enum_Priority
{
    Low,
    Medium,
    High,
}
