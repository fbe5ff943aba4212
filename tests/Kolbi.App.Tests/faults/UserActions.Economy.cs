/*
 * Lists what a user does with the shop, gifts, rewards, quests and invitations, as data for the
 * fault trial. An entry that can be repeated goes through its faults on one account, so no fault
 * may use up what its steps rely on, such as the cookie, the finished quest or the unclaimed gift.
 * Only after the last fault do the steps run unhindered and take it. Where an entry names neither
 * a Failure nor a text, a failed needed request has to show a warning or a button to try again.
 */
using Kolbi.App.Testing;
using Kolbi.App.Tests.Journeys;

namespace Kolbi.App.Tests.Faults;

internal static partial class UserActions
{
    /// <summary>
    /// Starts that prepare something, such as a chat, finished quests or a friend who joined, do so
    /// before any request is broken, so their own requests are not part of the trial.
    /// </summary>
    public static UserAction[] Economy =>
    [
        new("Open the shop", app => app.Tap("Home/Shop"))
        {
            // None of these is needed, so the shop may open without a word about the failure. The
            // trial still forbids endless waiting, errors, a visible garbage reply and blaming the
            // connection for a reply that came.
            AlsoSends = ["getAllAccessory", "getBG", "getAllBundle", "getCurrencyOtp", "getExtraPack", "getCallTime"],
        },
        new("Buy an accessory", app => app.OpenShop().Tap("Front/CatEars").Tap("Apply").Tap("Cart_Buy"))
        {
            Needs = ["buyShop"],
            Failure = "BuyFailed",
        },
        new("Look at the packs", app => app.Restart().UntilHome().Tap("Home/Hearts/Add")) { Needs = ["/store/products"] },
        new("Buy a pack", app => app.Tap("Home/Hearts/Add").Settled().Tap("heart1/Buy").Tap("Store_SandboxBuy"))
        {
            IsOnceOnly = true,
            Needs = ["/store/purchases", "addCurrency"],
            Success = "BuySuccess",
            Failure = "BuyPending",
        },
        new("Buy a gift", app => app.OpenShop().Tap("Categories/Gifts").Tap("Cookie").Tap("BuyGift_Buy"))
        {
            Needs = ["addItem"],
            AlsoSends = ["getHeart"],
            Success = "GiftBought",
            Failure = "GiftNotBought",
        },
        new("Look at the gifts", app => app.OpenChat().Tap("More").Tap("Menu/Gift"))
        {
            Start = WithACookie,
            Needs = ["getAllItem"],
            Success = "Inventory/Cookie",
        },
        new("Give a gift", app => app.OpenChat().Tap("More").Tap("Menu/Gift").Tap("Cookie").Tap("Give_Button"))
        {
            Start = WithACookie,
            Needs = ["useItem"],
        },
        new("Claim the daily heart", app => app.Tap("Events").Tap("DailyHeart/Gifts_Claim"))
        {
            Needs = ["plusTokenHeartAcc"],
            Success = "RewardPopup",
        },
        new("Claim the welcome gift", app => app.Tap("Events").Tap("WelcomeGift/Gifts_Claim"))
        {
            Needs = ["plusTokenHeartAccArray"],
            Success = "RewardPopup",
        },
        new("Redeem a code", app => app.Tap("Events").Tap("Redeem_Title").Fill("Redeem_Code", "TEATIME").Press(Key.Enter))
        {
            Needs = ["redeemCode"],
            Success = "Redeemed",
            Failure = "NotRedeemed",
        },
        new("Look at the quests", app => app.Tap("Quests")) { Needs = ["checkCompleteDailyquestOpt"] },
        new("Claim a quest", app => app.Tap("Quests").Tap("QuestChat/Claim"))
        {
            Start = AfterAChat,
            Needs = ["claimDailyquestOpt"],
            Success = "Result",
        },
        new("Claim all quests", app => app.Tap("Quests").Tap("Button_ClaimAll"))
        {
            Start = () => TestApp.AtHome().CompleteAllQuests(),
            Needs = ["claimAllDaily"],
            Success = "Result",
        },
        new("Look at the invitations", app => app.Tap("Invite")) { Needs = ["checkInvite"] },
        new("Enter a friend's code", app => app.Tap("Invite").Fill("Inv_FriendsCode", app.InvitesOf(app.NewFriend()).MyCode!)
            .Press(Key.Enter))
        {
            // The steps make a new friend each time they run, so every fault and the final success
            // use a fresh code.
            Needs = ["useInviteCode"],
            Success = "RewardPopup",
            Failure = "InviteError",
        },
        new("Claim an invitation's reward", app => app.Tap("Invite").Tap("Tier1/Claim"))
        {
            Start = () => TestApp.AtHome().BringFriends(1),
            Needs = ["claimInviteReward"],
            Success = "RewardPopup",
        },
        new("Share the invitation", app => app.Tap("Invite").Tap("Common_Share").Tap("Share_CopyPicture"))
        {
            Needs = ["share"],
            Success = "InviteShared",
        },
    ];

    /// <summary>
    /// Buys the gift through the shop like a user, so that server and app agree on it. Looking at
    /// gifts and giving one both start from here.
    /// </summary>
    private static TestApp WithACookie()
    {
        // The purchase is still under way when this line ends; the next one waits for its
        // confirmation, without which going home could leave the inventory empty.
        var app = TestApp.AtHome().OpenShop().Tap("Categories/Gifts").Tap("Cookie").Tap("BuyGift_Buy");
        return app.UntilShown("GiftBought").GoHome();
    }
}
