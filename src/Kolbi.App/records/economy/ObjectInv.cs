namespace ClassManager;

/// <summary>The player's invites as the server has them. Tier i opens with friend i + 1.</summary>
public sealed class ObjectInv
{
    public string? MyCode;

    /// <summary>Friends who have entered the player's code.</summary>
    public int EnteredNum;

    /// <summary>Codes that the player has entered.</summary>
    public int UserEnteredNum;

    public bool IsUseFriendCode;
    public bool[] RewardArray = [];
    public bool[] AlreadyClaim = [];
}

public enum InvRewardType
{
    Token,
    Heart,
    Costume,
}
