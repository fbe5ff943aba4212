namespace ClassManager;

/// <summary>A mirror of the account. The server is the authority over every field.</summary>
public sealed class PersonalData
{
    public string? PlayerName;
    public int Heart;
    public int Token;

    /// <summary>In seconds.</summary>
    public int CallTime;

    public string? PlayerId;
    public int PlayerLevel;

    /// <summary>Relationship points: a decimal number in the invariant culture.</summary>
    public string? PlayerRelation;

    /// <summary>An integer.</summary>
    public string? PlayerRank;
}
