namespace ClassManager;

/// <summary>The daily quests. Sent by name; the number is the quest's row on screen.</summary>
public enum DailyCheck
{
    Chat,
    Task,
    Focus,

    /// <summary>Rock-paper-scissors.</summary>
    Yingchub,

    /// <summary>The bonus for the other four.</summary>
    ClaimDaily,
    MaxCount,
}

public sealed class DailyQuestStuck
{
    public bool complete;
    public bool claim;
}

public sealed class DailyQuestOpt
{
    public DailyQuestStuck Chat = new();
    public DailyQuestStuck Task = new();
    public DailyQuestStuck Focus = new();
    public DailyQuestStuck Yingchub = new();
    public DailyQuestStuck ClaimDaily = new();
}

/// <summary>What claiming every finished quest at once has granted.</summary>
public sealed class DailyAllOpt
{
    public int relationPoint;
    public int token;
}

public sealed class DailyReturn
{
    /// <summary>"pass" when the reward was granted.</summary>
    public string? status;

    public string? CanClaimAll;
    public string? ClaimedDaily;
}
