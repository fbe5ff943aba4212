/*
 * Shows one invite tier as claimable, done or locked, as the controller's CheckClaimble decides,
 * and passes a claim on to the controller.
 */
namespace Kolbi.App;

/// <summary>The row of one invite tier.</summary>
public sealed class InvRewardItemSet : Component
{
    public InvRewardType invRewardType;

    /// <summary>The tier, from "0".</summary>
    public string levelReward = "";

    /// <summary>
    /// The reward's amount as text; ClaimReward turns it back into a number for the popup.
    /// </summary>
    public string levelRewardTotal = "";
    public InvController invController = null!;
    public Label Friends = null!;
    public Node Claim = null!;
    public Node Done = null!;
    public Node Locked = null!;

    public void GetRewardInv() => invController.ClaimReward(levelReward, levelRewardTotal);

    public void Claimble() => ShowOnly(Claim);

    public void Claimed() => ShowOnly(Done);

    public void NotRech() => ShowOnly(Locked);

    /// <summary>
    /// One call sets all three marks, so no earlier mark stays visible.
    /// </summary>
    private void ShowOnly(Node mark) =>
        (Claim.Active, Done.Active, Locked.Active) = (mark == Claim, mark == Done, mark == Locked);
}
