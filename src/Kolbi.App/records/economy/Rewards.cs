using Kolbi.App;

namespace ClassManager;

/// <summary>Sent by name.</summary>
public enum TypeReward
{
    token,
    acc,
    heart,
}

/// <summary>Several rewards granted as one event.</summary>
public sealed class CustomRewardListItems
{
    public string? uid;

    /// <summary>Names of <see cref="TypeReward"/> values, each with its entry in <see cref="amount"/>.</summary>
    public List<string> type = [];

    public List<string> amount = [];
    public string eventId = "";
}

/// <summary>A promotional code and what it grants.</summary>
public sealed class CustomRedeemListItems
{
    public string? uid;
    public List<string> type = [];
    public List<string> amount = [];
    public string eventId = "";
    public string redeemcode = "";
}

/// <summary>The balances after a grant.</summary>
public sealed class ReturnReward
{
    /// <summary>Starts as the current balance, so a reply without it leaves that as it was.</summary>
    public int? token = GameManager.instance?.playerData.personalData.Token;

    public int heart;
    public List<int> acc = [];

    /// <summary>"ok" when the grant was made.</summary>
    public string? msg;
}
