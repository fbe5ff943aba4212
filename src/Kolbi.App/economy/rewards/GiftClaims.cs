namespace Kolbi.App;

/// <summary>Tells the user how a claim on the gifts sheet went: a popup for each currency in turn, or a notice.</summary>
public sealed class GiftClaims(GiftItemSetPopUp popup) : Component
{
    public void Report(bool granted, IEnumerable<RewardListItems> grants)
    {
        if (granted)
            StartRoutine(ShowInTurn(grants));
        else
            WarningBoxes.Show("Gifts_NotGranted");
    }

    private Routine ShowInTurn(IEnumerable<RewardListItems> grants)
    {
        foreach (var grant in grants)
        {
            popup.SetItemPopOther(grant.typeReward == TypeReward.heart ? 1 : 0, grant.Total);
            yield return Wait.While(() => popup.IsShown);
        }
    }
}
