/*
 * Plays the invitation screen from both sides: the app under test and friends who act directly on
 * the backend. Codes, tier rewards and sharing change the wallet, which starts at 50000 tokens and
 * 10 hearts, so most steps end with a check of both amounts. Network handles hold, lose or replace
 * single answers to show what the screen does when it cannot know the outcome. The tests share one
 * app field, made anew for each of them.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public sealed class InviteJourney : IDisposable
{
    private readonly TestApp app = TestApp.AtHome();

    public void Dispose() => app.Dispose();

    [Fact]
    public void TwoPlayersEnterEachOthersCodes()
    {
        var friend = app.NewFriend();
        app.Tap("Invite").Tap("copy").UntilText("Copied");
        var ownCode = app.Engine.Keyboard.Clipboard;
        // A player's own code is real, but must be turned down like an unknown one.
        app.Fill("Inv_FriendsCode", ownCode).Press(Key.Enter).UntilText(app.Text("Inv_Thiscodedoesnotexist")).Back();

        app.UntilShown("Hint/'5'").Fill("Inv_FriendsCode", app.InvitesOf(friend).MyCode!).Tap("Inv_Enter");
        app.UntilShown("RewardPopup/'x5'");
        app.Back().UntilGone("Inv_FriendsCode").UntilWallet("Invites", 50000, 15).Back().UntilWallet("Home", 50000, 15);
        Assert.Equal(1, app.InvitesOf(friend).EnteredNum);

        app.AskAs(friend, "useInviteCode", "friendCode", ownCode);
        // The friend acted behind the app's back. Leaving the home screen and returning makes it
        // notice the new claim.
        app.Tap("Nav/Tasks").Tap("Nav/Home").UntilShown("Invite/RedDot").Tap("Invite").UntilShown("Joined/'1'");
        app.Tap("Tier1/Claim").UntilShown("RewardPopup/'x1000'").Back();
        app.UntilShown("Tier1/Claimed").UntilWallet("Invites", 51000, 15);
        // One friend is enough for the first tier only, so with that claimed nothing is left to
        // point at.
        Assert.False(app.Has("Invite/RedDot") || app.Has("Tier2/Claim"));
    }

    [Fact]
    public void EnterPressedAgainWhileTheCodeIsOnItsWaySendsNothing()
    {
        app.Tap("Invite").Fill("Inv_FriendsCode", app.InvitesOf(app.NewFriend()).MyCode!);
        // The answer is held back until the block ends, so the second Enter surely falls while the
        // first request is under way.
        using (app.Network.Hold("useInviteCode"))
            app.Press(Key.Enter).Press(Key.Enter).Run(0.2);

        // Hearts rise by 5 once, from 10 to 15. A second request would also have brought an error,
        // as a code can be entered only once.
        app.UntilShown("RewardPopup/'x5'").UntilWallet("Invites", 50000, 15);
        Assert.Single(app.Network.Requests("useInviteCode"));
        Assert.False(app.Has("InviteError"));
    }

    [Fact]
    public void EveryTierGrantsWhatItsPopupShows()
    {
        // A running tally of what the popups promised, which the wallet must match after each
        // claim.
        var (tokens, hearts) = (50000, 10);
        // Twelve friends are enough to open all ten tiers.
        app.BringFriends(12).Tap("Invite");
        for (var tier = 1; tier <= 9; tier++)
        {
            app.Tap($"Tier{tier}/Claim").UntilShown("RewardPopup");
            // The text reads like "x1000"; its first character is cut off before parsing. The next
            // statement adds the amount to hearts or tokens, whichever the popup names.
            var amount = int.Parse(app.Hub.giftItemSetPopUp.Total.Text[1..]);
            (app.Has("RewardPopup/'Hearts'") ? ref hearts : ref tokens) += amount;
            app.Back().UntilWallet("Invites", tokens, hearts);
        }

        // The last tier gives a costume and no amount, so it stands outside the loop and is
        // checked in the backend's accessories. With nothing left to claim, the red dot goes.
        app.Tap("Tier10/Claim").UntilShown($"RewardPopup/'{app.Text("Item_CyanBlue_Outfits")}'").UntilGone("Invite/RedDot");
        Assert.Contains("17", app.Ask("getAllAccessory"));
    }

    [Fact]
    public void FailedRequestsSaySoAndLostAnswersAreCaughtUpWith()
    {
        using (app.BringFriends(1).Network.Disconnect("checkInvite"))
            app.Tap("Invite").UntilText(app.Text("Common_RequestFailed"));

        app.Tap("Common_Retry").Fill("Inv_FriendsCode", app.InvitesOf(app.NewFriend()).MyCode!);
        // The backend accepts the code though the app reports a failure. Afterwards the field must
        // vanish and the 5 hearts arrive, or the player would try a used code again.
        using (app.Network.LoseReply("useInviteCode"))
            app.Press(Key.Enter).UntilShown($"InviteError/'{app.Text("Common_RequestFailed")}'");
        app.Back().UntilGone("Inv_FriendsCode").UntilWallet("Invites", 50000, 15);

        // Likewise the claim counts but is not confirmed: the tier turns to claimed and the tokens
        // rise without a reward popup.
        using (app.Network.LoseReply("claimInviteReward"))
            app.Tap("Tier1/Claim").UntilText(app.Text("Claim_NotConfirmed"));
        app.UntilShown("Tier1/Claimed").UntilWallet("Invites", 51000, 15);
        Assert.False(app.Has("RewardPopup") || app.Has("Busy"));
    }

    [Fact]
    public void AFailedWalletReadSaysSo()
    {
        // Only the wallet is cut off, so the player's own code must still appear beside the
        // notice.
        using (app.Network.Disconnect("getCurrencyOtp"))
            app.Tap("Invite").UntilText(app.Text("Common_RequestFailed")).UntilShown("MyCode");
    }

    [Theory]
    [InlineData("pass3", "RewardPopup/'x1'")]
    [InlineData("pass6", "InviteLimit")]
    [InlineData("duplicate", "InviteError/'You have already entered a friend's code.'")]
    public void OtherAnswersToACodeHaveTheirOwnPopups(string reply, string popup)
    {
        // The answer is prepared, so the code typed here decides nothing.
        using (app.Network.Reply("useInviteCode", reply))
            app.Tap("Invite").Fill("Inv_FriendsCode", "ABC").Press(Key.Enter).UntilShown(popup).UntilGone("Busy");
    }

    [Fact]
    public void ASharedCodeIsThankedForAndItsTokensAreShown()
    {
        app.Tap("Invite").Tap("Common_Share").Tap("Share_CopyPicture").UntilShown("InviteShared");
        // Sharing is worth 100 tokens and no hearts.
        app.UntilWallet("Invites", 50100, 10);
    }
}
