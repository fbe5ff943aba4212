/*
 * Handles what the player does on the invite screen: entering a friend's code, claiming a tier,
 * copying and sharing the own code. The server's reply decides what is shown: the reward popup,
 * the limit notice or an error. Both requests keep a loading overlay up until their reply arrives.
 */
namespace Kolbi.App;

// Every entry and claim ends in a fresh read, the reward popup's or our own: one whose answer was lost may have counted.
public sealed partial class InvController
{
    /// <summary>How many entered codes earn hearts.</summary>
    private const int RewardedEntries = 5;

    /// <summary>A tier that the reward popup draws as hearts.</summary>
    private const int HeartTier = 4;

    public Template CopyTextItem = null!;
    public TextField FriendsInput = null!;
    public Node ShareResult = null!;
    public Node Error = null!;
    public Label TextError = null!;
    public GiftItemSetPopUp setItemPop = null!;
    public Template LoadingScreen = null!;

    /// <summary>Says that a code has counted but earns no more hearts.</summary>
    public Node winState = null!;

    /// <summary>
    /// A pass reply carries the number of the entry right after the pass mark. Number 1 opens the
    /// popup with 5 hearts, number 3 with 1 heart, and number 6 shows winState and hides the hint.
    /// A pass without a readable number shows nothing and only reads the status again.
    /// </summary>
    public void InsertFriends(TextField field)
    {
        var overlay = LoadingScreen.Spawn(Node);
        Hub.apiManager.InvFrineds(field.Text, reply =>
        {
            overlay.Destroy();
            var entry = reply.StartsWith(Replies.Pass, StringComparison.Ordinal)
                ? Replies.Integer(reply[Replies.Pass.Length..])
                : null;
            if (entry is >= 1 and <= RewardedEntries)
            {
                setItemPop.SetItemPop(HeartTier, HeartsForEntry(entry.Value));
                return;
            }

            if (entry > RewardedEntries)
            {
                winState.Show();
                ObjRewardHeartText?.Hide();
            }
            else if (entry is null)
            {
                ExplainRefusal(reply);
            }

            CheckAsync().Forget();
        });
    }

    public void ClaimReward(string rewardLv, string levelRewardTotal)
    {
        var overlay = LoadingScreen.Spawn(Node);
        Hub.apiManager.claimInviteReward(rewardLv, reply =>
        {
            overlay.Destroy();
            if (reply == Replies.Pass)
            {
                // Both values arrive as text; an unreadable tier becomes -1 and an unreadable
                // amount 0.
                setItemPop.SetItemPop(Replies.Integer(rewardLv) ?? -1, Replies.Integer(levelRewardTotal) ?? 0);
                return;
            }

            WarningBoxes.Show("Claim_NotConfirmed");
            CheckAsync().Forget();
        });
        CheckAsync().Forget();
    }

    public void Copy()
    {
        Input.Keyboard.Clipboard = myCode.Text;
        CopyTextItem.Spawn(Node);
    }

    /// <summary>
    /// MyCode is set by the time this can be tapped, because the share button sits in CodeGroup,
    /// which stays hidden until the code is known.
    /// </summary>
    public void ShareCode()
    {
        Hub.apiManager.SentDaily(nameof(DailyCheck.Focus));
        Hub.shareManager.ShareButtonFromInv(Userdate.MyCode!, hasCounted =>
        {
            if (!hasCounted)
                return;

            ShareResult.Show();
            UpdateUIForHeartAndToken();
        });
    }

    /// <summary>
    /// The first entry earns 5 hearts and each later one 1, so the five rewarded entries make 9 in
    /// all.
    /// </summary>
    private static int HeartsForEntry(int entry) => entry == 1 ? 5 : 1;

    private void ExplainRefusal(string reply)
    {
        // A pass whose number could not be read is no refusal, so it must not be reported as an
        // unknown code.
        if (reply.Length < Replies.Pass.Length || reply.StartsWith(Replies.Pass, StringComparison.Ordinal))
            return;

        TextError.Text = Texts.Get(reply switch
        {
            "duplicate" => "ERR_REFERRAL_DUPLICATE",
            ApiSent.Fail => WarningBoxes.RequestFailedKey(),
            _ => "Inv_Thiscodedoesnotexist",
        });
        Error.Show();
    }
}
