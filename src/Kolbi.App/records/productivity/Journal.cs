namespace ClassManager;

public sealed class Journal
{
    /// <summary>The number of entries when this one was written. Not unique.</summary>
    public int JournalID;

    public string? Detail;

    /// <summary>0 good, 1 neutral, 2 bad.</summary>
    public int Emotion;

    public DateTime dateData;
}
