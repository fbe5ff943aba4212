/*
 * Builds the reward service from the catalogue, then the popup, the claims service that uses it,
 * and the sheet of gifts with its shortcut on the home screen. In the sheet, each Gift row shows
 * the catalogue's grants and passes its button's tap to GiftClaims, together with the service call
 * that claims that gift. The valentine row also updates its event once the claim is granted.
 */
namespace Kolbi.App;

/// <summary>The reward popup, and the sheet of gifts that the running events offer.</summary>
public static class RewardsScreen
{
    private const string Welcome = "WelcomeGift";

    public static void Build(MainShell shell)
    {
        var catalogue = new RewardCatalogue();
        // The [0] on the two daily gifts needs each of those events to give something; with no
        // grant the build throws. The welcome gift is appended behind the quests, so its position
        // depends on how many quests the file holds.
        var rewards = shell.Hub.eventGiveRewardControll = shell.AddService(new EventGiveRewardControll
        {
            rewardList = catalogue.Grants(EventValentine.EventName),
            CustomRewardListItems = [.. catalogue.IdsStartingWith("AdventureQuest").Append(Welcome).Select(catalogue.MultiGrant)],
            CustomRedeemListItems = RewardCatalogue.Codes(),
            rewardListDialyToken = catalogue.Grants("DailyToken")[0],
            rewardListDialyHeart = catalogue.Grants("DailyHeart")[0],
        });

        // The hub's field is set while the argument is evaluated, so the next line can hand the
        // same popup to GiftClaims.
        shell.AddPopup(Popup(shell.Hub.giftItemSetPopUp = new GiftItemSetPopUp()));
        var claims = shell.AddService(new GiftClaims(shell.Hub.giftItemSetPopUp));
        var sheet = shell.AddPopup(Sheet(rewards, claims, catalogue));
        var shortcut = shell.AddShortcut(HomeShortcut.Events, "sparkle", "Home_Events", sheet.Show).Parent!;
        // The shortcut starts hidden and is handed over as the welcome event's object.
        rewards.eventTriger = [new EventTriger { EventName = Welcome, isOpen = true, EventObj = shortcut.Hidden() }];
    }

    private static Node Popup(GiftItemSetPopUp popup)
    {
        // ItemSprite keeps this order: 0 is the token, 1 the heart, 2 the costume.
        string[] pictures = ["common/token", "common/heart", "rewards/costume"];
        popup.ItemSprite = [.. pictures.Select(name => Sprite.Load($"art/{name}.svg"))];
        return Ui.Dialog(
            "RewardPopup",
            Ui.Heading("Reward_Title").Centered(),
            Ui.Layer(
                Ui.Picture("art/rewards/burst.svg"),
                Ui.Picture().Sized(232).At(Anchor.Center).Assign(out popup.ItemImage)).Tall(440),
            Ui.Column(
                Space.None,
                Ui.Text(null, TextSize.Large, Palette.AccentText).Bold().Centered().Assign(out popup.Total),
                Ui.Explanation().Assign(out popup.NameItem)),
            Ui.PrimaryButton("Common_Ok", () => popup.Node.Hide()).AsBack()).With(popup);
    }

    private static Node Sheet(EventGiveRewardControll rewards, GiftClaims claims, RewardCatalogue catalogue)
    {
        var valentine = new EventValentine();
        // The service takes a position, not a name. With three quests in the list, the welcome
        // gift is at 3.
        var welcome = rewards.CustomRewardListItems.FindIndex(grant => grant.eventId == Welcome);
        // Declared ahead so that the close button's lambda can capture it; the lambda runs after
        // the assignment.
        Node sheet = null!;
        return sheet = Ui.Sheet(
            "EventGifts",
            Ui.Header("Gifts_Title", onClose: () => sheet.Hide()),
            Gift(EventValentine.EventName, "heart", ClaimValentine).Hidden().Assign(out valentine.ValentineTriger),
            Gift(Welcome, "gift", (done, refused) => rewards.GiveRewardCustom(welcome, done, refused)),
            Gift("DailyToken", "sun", rewards.GiveRewardDialyToken, () => rewards.rewardListDialyToken),
            Gift("DailyHeart", "coffee", rewards.GiveRewardDialyHeart, () => rewards.rewardListDialyHeart),
            Ui.Card(RedeemScreen.Link()).Pad(Space.L, Space.S),
            Ui.Layer().Fill().With(valentine));

        // Wraps the row's callback: a granted claim updates the event and hides the row first,
        // while done hears the outcome either way.
        void ClaimValentine(Action<bool> done, Action refused) => rewards.GiveReward(
            0,
            granted =>
            {
                if (granted)
                {
                    valentine.CliamValentine();
                    valentine.ValentineTriger.Hide();
                }

                done(granted);
            },
            refused);

        // A daily gift is known to the server by its name and the day.
        Node Gift(string id, string icon, Action<Action<bool>, Action> claim, Func<RewardListItems>? daily = null)
        {
            var grants = catalogue.Grants(id);
            // The name is worked out anew at each call, not when the row is built, so a daily
            // gift's name follows the day while the sheet stays in use.
            var row = new GiftRow(claims, () => daily is null ? id : EventGiveRewardControll.TodaysName(daily()));
            return Ui.Card(Ui.Row(
                Space.M,
                Ui.IconDisc(icon, size: 112),
                Ui.Column(Space.XS, Ui.Body("Gifts_" + id).Bold(), Ui.Row(Space.M, grants.Select(Amount))).Grow(),
                Ui.PrimaryButton("Gifts_Claim", () => claims.Claim(row.GiftName(), claim, grants, row.Draw))
                    .Compact().AtLeast(width: 184).Assign(out row.ClaimButton),
                Ui.ClaimedMark().AtLeast(width: 184).Hidden().Assign(out row.ClaimedMark))).Named(id).With(row);
        }
    }

    private static Node Amount(RewardListItems grant) => Ui.Amount(grant.typeReward.ToString(), grant.Total);
}
