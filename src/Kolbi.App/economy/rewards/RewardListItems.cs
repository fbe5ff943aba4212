namespace ClassManager;

/// <summary>One named grant.</summary>
public sealed class RewardListItems
{
    /// <summary>The name of the event, by which the server knows the grant.</summary>
    public string Packet = "";

    public int Total;
    public TypeReward typeReward;
}
