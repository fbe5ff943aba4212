namespace ClassManager;

public sealed class PlayStory
{
    /// <summary>The chapter's position in its list, from 0.</summary>
    public int _id;

    public bool Played;
}
