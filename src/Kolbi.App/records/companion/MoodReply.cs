namespace ClassManager;

/// <summary>Text keys of Kolbi's reactions to a mood, and of the questions she asks after her greeting.</summary>
public sealed class MoodReply
{
    public List<string> Good = [];
    public List<string> Mid = [];
    public List<string> Bad = [];
    public List<string> BeforeAsk = [];
}
