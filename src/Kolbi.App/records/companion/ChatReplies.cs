namespace ClassManager;

/// <summary>One chat answer. The numbers are those after the message was paid for.</summary>
public sealed class ChatApi
{
    /// <summary>Exactly "token not enough" when the message was refused.</summary>
    public string? answer;

    public string? token;
    public string? relationPoint;
    public string? relationLv;
}

public sealed class DeductTokenResponse
{
    /// <summary>"pass" or "fail".</summary>
    public string? status;

    public string? reason;
    public int tokenLeft;
}
