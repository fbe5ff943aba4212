namespace Kolbi.Backend.Quests;

internal enum DailyCheck
{
    Chat,
    Task,
    Focus,

    /// <summary>Rock-paper-scissors.</summary>
    Yingchub,

    /// <summary>The bonus for the other four.</summary>
    ClaimDaily,
}
