namespace ClassManager;

/// <summary>How a task repeats. Stored as its number.</summary>
public enum TaskRedo
{
    None,

    /// <summary>Every day.</summary>
    AllWeek,
    Weekly,
    Monthly,
    Yearly,

    /// <summary>Monday to Friday.</summary>
    WorkDay,
}
