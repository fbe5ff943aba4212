namespace ClassManager;

/// <summary>What was shared. Sent by name.</summary>
public enum ShareType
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
