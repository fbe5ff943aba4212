/*
 * Reads the invite status and the wallet and draws them on the invite screen. Check waits for the
 * player's ID, asks the server and passes a usable reply to ShowStatus, which sets the red dot,
 * the code and the tier rows. The same class also runs without a screen when isUseForRed is set;
 * its labels are then unset, so the drawing methods return early. Status and wallet reads are
 * counted separately, and an overtaken answer is dropped.
 */
namespace Kolbi.App;

/// <summary>The invite screen: the player's code, the friends who have entered it, and the tiers that they open.</summary>
public sealed partial class InvController : Component
{
    /// <summary>
    /// Limits how many entered friends count for the red dot, since further friends open no tier.
    /// </summary>
    private const int TierCount = 10;

    public ObjectInv Userdate = new();
    public Node redDot = null!;
    public Node InputInv = null!;
    public Node? ObjRewardHeartText;
    public Node[] ListItem = [];
    public Label myCode = null!;
    public Label totalCode = null!;
    public Label TokenText = null!;
    public Label HeartText = null!;
    public Label? RewardHeartText;

    /// <summary>Shown in place of the code until it is known.</summary>
    public Node Waiting = null!;

    public Node Retry = null!;
    public Node CodeGroup = null!;

    /// <summary>This instance has no screen and only drives <see cref="redDot"/>.</summary>
    public bool isUseForRed;

    // Reads overlap, and an answer to an earlier one must not draw over a later one's.
    private int statusReads;
    private int walletReads;

    /// <summary>Runs on the hub, so that it ends even when the screen is closed meanwhile.</summary>
    public Task CheckAsync() => Check().AsTask(Hub);

    public Routine Check() => ReadStatus(withBalances: true);

    public Routine Check(bool isRed) => ReadStatus(withBalances: false);

    /// <summary>
    /// The dot is hidden until the answer arrives, and stays hidden if the read fails.
    /// </summary>
    public void CheckRed()
    {
        redDot.Hide();
        StartRoutine(Check());
    }

    public void CheckRed(bool isRed)
    {
        redDot.Hide();
        StartRoutine(Check(isRed));
    }

    /// <summary>
    /// Tiers count from 0, so tier 0 needs one friend. With EnteredNum 3, rows 0 to 2 are reached
    /// and row 3 stays locked. A claimed tier is checked first, so it can't be offered again, and a
    /// flag missing from a short array counts as false.
    /// </summary>
    public void CheckClaimble()
    {
        foreach (var (tier, node) in ListItem.Index())
        {
            var row = node.Require<InvRewardItemSet>();
            var isReached = Userdate.EnteredNum > tier;
            if (isReached && Userdate.AlreadyClaim.ElementAtOrDefault(tier))
                row.Claimed();
            else if (isReached && Userdate.RewardArray.ElementAtOrDefault(tier))
                row.Claimble();
            else
                row.NotRech();
        }

        InputInv.Active = !Userdate.IsUseFriendCode;
        // The hint is for the next entry: with no code entered yet it shows 5, after the first one
        // 1.
        if (Userdate.UserEnteredNum is >= 0 and <= RewardedEntries)
            RewardHeartText?.Text = HeartsForEntry(Userdate.UserEnteredNum + 1).ToString();
        else
            ObjRewardHeartText?.Hide();
    }

    public void UpdateUIForHeartAndToken()
    {
        var read = ++walletReads;
        Hub.apiManager.GetCurrency(wallet =>
        {
            if (read != walletReads)
                return;

            // A failed read is reported only while the screen is open; the instance for the red
            // dot fails silently.
            if (wallet is null && IsShown && !isUseForRed)
                WarningBoxes.ShowRequestFailed();
            Hub.mainMenuControll.ShowWallet(wallet);
            ShowBalances();
        });
    }

    protected override void OnShow()
    {
        if (isUseForRed)
            return;

        foreach (var (tier, row) in ListItem.Index())
            row.Require<InvRewardItemSet>().Friends.Text = Texts.Get("Inv_FriendsNo", tier + 1);
        // Draws the balances already known, so that the header isn't blank until the read ends.
        ShowBalances();
        CheckAsync().Forget();
    }

    private Routine ReadStatus(bool withBalances)
    {
        // The request needs the player's ID, which may not be there yet, so this looks again each
        // frame.
        while (string.IsNullOrEmpty(Hub.playerData.personalData.PlayerId))
            yield return Wait.Frame;

        var read = ++statusReads;
        string? reply = null;
        var lost = false;
        ShowCodeState(isWaiting: true);
        // LastWasLost is taken together with the reply, because another request could change it
        // before the routine goes on.
        Hub.apiManager.CheckInv(text => (reply, lost) = (text, ApiSent.LastWasLost));
        if (withBalances)
            UpdateUIForHeartAndToken();
        yield return Wait.Until(() => reply is not null);

        if (read != statusReads)
            yield break;

        // A reply that can't be read, or lacks the code or an array, leaves Userdate as it was, so
        // a status shown earlier stays.
        if (RecordJson.Read<ObjectInv>(reply!) is { MyCode: not null, RewardArray: not null, AlreadyClaim: not null } status)
            ShowStatus(status);
        else if (IsShown && !isUseForRed)
            WarningBoxes.Show(WarningBoxes.RequestFailedKey(lost));
        ShowCodeState(isWaiting: false);
    }

    private void ShowStatus(ObjectInv status)
    {
        Userdate = status;
        // The dot is on when any reached tier is unclaimed. With 3 friends and claims of true,
        // true, false it shows; with 0 friends nothing is taken and it is off.
        redDot.Active = status.AlreadyClaim.Take(Math.Min(status.EnteredNum, TierCount)).Contains(false);
        if (isUseForRed)
            return;

        myCode.Text = status.MyCode!;
        totalCode.Text = status.EnteredNum.ToString();
        CheckClaimble();
    }

    private void ShowCodeState(bool isWaiting)
    {
        if (isUseForRed)
            return;

        // A known code stays visible during later reads and after a failed one. Without a code,
        // the waiting mark shows during a read and the retry button after it.
        var isKnown = Userdate.MyCode is not null;
        (CodeGroup.Active, Waiting.Active, Retry.Active) = (isKnown, !isKnown && isWaiting, !isKnown && !isWaiting);
    }

    private void ShowBalances()
    {
        if (isUseForRed)
            return;

        TokenText.Text = Texts.Amount(Hub.playerData.personalData.Token);
        HeartText.Text = Texts.Amount(Hub.playerData.personalData.Heart);
    }
}
