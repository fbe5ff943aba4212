namespace ClassManager;

/// <summary>The server's verdict on an answer.</summary>
public sealed class DBAReturn
{
    /// <summary>The player survived.</summary>
    public bool IsGood;

    /// <summary>What happened.</summary>
    public string? Ans;
}
