namespace ClassManager;

/// <summary>Part of the stored form, and always empty: the server keeps the chat history.</summary>
public sealed class History
{
    public List<HistoryMessages> HistoryDay = [];
}

public sealed class HistoryMessages
{
    public DateTime HistoryDate;
    public List<HMessages> HisMess = [];
}

public sealed class HMessages
{
    public int Order;

    /// <summary>The server numbers the player 0, whatever the enumeration calls that value.</summary>
    public Enum_Character Character;

    public string? Text;
}

public enum Enum_Character
{
    Kolbi,
    Player,
}
