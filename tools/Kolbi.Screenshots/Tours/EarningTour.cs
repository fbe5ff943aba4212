/*
 * Shows the ways to earn and spend rewards: quests, invitations, codes and gifts. The four walks
 * share one app and run in this order, each ending where the next can start. What one earns stays
 * for the next, such as the friends brought in during the quests, who count towards the invitation
 * tiers.
 */
using ClassManager;

namespace Kolbi.Screenshots.Tours;

internal sealed class EarningTour : ITour
{
    public void Run(Camera camera)
    {
        using var app = camera.AtHome();
        Quests(camera, app);
        Invites(camera, app);
        Codes(camera, app);
        Gifts(camera, app);
    }

    private static void Quests(Camera camera, TestApp app)
    {
        // Going to the tasks and back brings the home screen up again after progress was made
        // behind it, and the red dot is then waited for.
        app.Complete(DailyCheck.Chat, DailyCheck.Task).BringFriends(3).Tap("Nav/Tasks").Tap("Nav/Home");
        camera.Shoot(app.UntilShown("Quests/RedDot"), "earning-home");
        camera.Shoot(app.Tap("Quests").Tap("QuestChat/Claim").UntilShown("Result"), "quests-reward");
        camera.Shoot(app.Tap("Result/Close"), "quests");
        camera.Shoot(app.Back().CompleteAllQuests().Tap("Quests"), "quests-done").Back();
    }

    private static void Invites(Camera camera, TestApp app)
    {
        camera.Shoot(app.Tap("Invite").Tap("copy"), "invites");
        // A code that belongs to nobody gives the error.
        camera.Shoot(app.Fill("Inv_FriendsCode", "NOBODY").Tap("Inv_Enter").UntilShown("InviteError"), "invites-error").Back();
        // The limit is shown by a canned reply, which saves using up real invitations and holds
        // only within this using block.
        using (app.Network.Reply("useInviteCode", "pass6"))
            camera.Shoot(app.Tap("Inv_Enter").UntilShown("InviteLimit"), "invites-limit").Back();
        camera.Shoot(app.Tap("Common_Share").Tap("Share_CopyPicture").UntilShown("InviteShared"), "invites-shared").Back();
        // Claiming the second tier opens a popup that must be closed before the list can be
        // scrolled to the third.
        camera.Shoot(app.Tap("Tier2/Claim").Tap("RewardPopup/Common_Ok").Wheel("Tier3/Claim", -30), "invites-tiers").Back();
    }

    private static void Codes(Camera camera, TestApp app)
    {
        camera.Shoot(app.Tap("Events").Tap("Redeem_Title"), "code");
        // The button is pressed with nothing typed in, which is refused.
        camera.Shoot(app.Tap("Redeem_Button"), "code-refused").Back();
        camera.Shoot(app.Fill("Redeem_Code", "DEEPFOCUS").Tap("Redeem_Button").UntilShown("Redeemed"), "code-redeemed");
        app.Back().Back();
    }

    private static void Gifts(Camera camera, TestApp app)
    {
        camera.Shoot(app.OpenChat().Tap("More").Tap("Menu/Gift"), "gifts-empty");
        camera.Shoot(app.Tap("ToShop"), "gifts-shop");
        camera.Shoot(app.Tap("Cake").Tap("plus"), "gifts-buy");
        camera.Shoot(app.Tap("BuyGift_Buy").UntilShown("GiftBought"), "gifts-bought").Back();
        camera.Shoot(app.Tap("MusicBox").Tap("BuyGift_Buy").UntilShown("GiftNotBought"), "gifts-not-bought").Back().Back();
        // The item is added directly at the backend, and the chat is then opened afresh so that
        // the gift list is loaded with it.
        app.Ask("addItem", "ItemID", "1", "amount", "1");
        camera.Shoot(app.Back().OpenChat().Tap("More").Tap("Menu/Gift"), "gifts");
        camera.Shoot(app.Tap("Cake"), "gifts-give");
        camera.Shoot(app.Tap("Give_Button").UntilGone("Inventory"), "gifts-thanks");
        // A cut connection and an unreadable reply give two different messages. Both are looked up
        // through app.Text, so the wait works in each language.
        using (app.Network.Disconnect("getAllItem"))
            camera.Shoot(app.Tap("More").Tap("Menu/Gift").UntilText(app.Text("Common_RequestFailed")), "gifts-offline");
        // The retry button belongs to the failed list above, so this step must follow it.
        using (app.Network.Reply("getAllItem", "fail"))
            camera.Shoot(app.Tap("Common_Retry").UntilText(app.Text("Common_RequestError")), "gifts-unread");
        app.Back().UntilGone("Inventory");
    }
}
