namespace Kolbi.App;

/// <summary>
/// Claims the gifts of the gifts sheet and tells the user how a claim went: a popup for each currency in turn, or a notice.
/// A gift that the server has given, or refused as given already, shows as claimed while its name stays the same; the
/// daily gifts' names change with the day.
/// </summary>
public sealed class GiftClaims(GiftItemSetPopUp popup) : Component
{
    private readonly HashSet<string> claimed = [];

    public bool IsClaimed(string name) => claimed.Contains(name);

    /// <param name="request">Asks the server, with what to call when it is done and when it refuses.</param>
    public void Claim(string name, Action<Action<bool>, Action> request, IEnumerable<RewardListItems> grants, Action redraw)
    {
        var refused = false;
        request(
            granted =>
            {
                if (granted)
                    claimed.Add(name);
                redraw();
                Report(granted, refused, grants);
            },
            () =>
            {
                refused = true;
                claimed.Add(name);
            });
    }

    /// <param name="refused">The server said no, as it does to a gift given already; otherwise the request failed.</param>
    public void Report(bool granted, bool refused, IEnumerable<RewardListItems> grants)
    {
        if (granted)
            StartRoutine(ShowInTurn(grants));
        else if (refused)
            WarningBoxes.Show("Gifts_NotGranted");
        else
            WarningBoxes.ShowRequestFailed();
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
