namespace ClassManager;

public sealed class Mood
{
    public List<StoredMood> storedMoods = [];
}

/// <summary>One day of check-ins.</summary>
public sealed class StoredMood
{
    /// <summary>Network time of the day's first check-in.</summary>
    public DateTime MoodDate;

    /// <summary>The sum of the day's values: 100 for good, 50 for neutral, 0 for bad.</summary>
    public float MoodValue;

    public int TimeCount;
}
