/*
 * Builds the invite page, its shortcut on the home screen and its message popups, and connects
 * them to the controllers. One InvController drives the page; a second has no screen and only
 * works the red dot on the shortcut, which both share. The page's parts are written into the
 * controller's fields while they are built, and the controller fills them when the page is shown
 * and the status arrives. Rows are made from the invite tiers in order, and their position is the
 * tier number used for claims.
 */
namespace Kolbi.App;

public static class InviteScreen
{
    public static void Build(MainShell shell)
    {
        var hub = shell.Hub;
        // The reward popup and the controller refer to each other: the controller opens the popup
        // after a reward, and the popup holds the controller in turn.
        var invites = hub.giftItemSetPopUp.invController = new InvController
        {
            setItemPop = hub.giftItemSetPopUp,
            LoadingScreen = hub.LoadScreen,
            CopyTextItem = Bubbles.CopiedNotice,
        };
        var page = shell.AddPage(Page(invites));
        // The page has to exist first, because the shortcut opens it.
        invites.redDot = shell.AddShortcut(HomeShortcut.Invite, "users", "Home_Invite", page.Show).Add(Ui.RedDot().Hidden());
        // Uses the dot made just above, so this service can light it before the page has ever been
        // opened.
        hub.mainMenuControll.invController = shell.AddService(new InvController { isUseForRed = true, redDot = invites.redDot });

        // Only the error popup has a text that changes: ExplainRefusal writes TextError before
        // showing it. The two others have fixed texts.
        invites.Error = Message("InviteError", "warning", "Inv_ErrorTitle", Ui.Explanation().Assign(out invites.TextError));
        invites.winState = Message("InviteLimit", "users", "Inv_LimitTitle", Ui.Explanation("Inv_LimitBody"));
        invites.ShareResult = Message("InviteShared", "share", "Inv_SharedTitle", Ui.Explanation("Inv_SharedBody"));

        Node Message(string name, string icon, string titleKey, Node body) =>
            shell.AddPopup(Ui.Message(name, icon, titleKey, body));
    }

    private static Node Page(InvController invites)
    {
        // CheckClaimble and OnShow take a row's place in this array as its tier, so the order of
        // the tiers must be kept.
        invites.ListItem = [.. InviteTier.All().Select((tier, index) => Tier(invites, tier, index))];
        return Ui.Page(
            "Invites",
            Ui.Header(
                "Home_Invite",
                () => invites.Node.Hide(),
                null,
                Ui.Balance("token", out invites.TokenText).Named("Tokens"),
                Ui.Balance("heart", out invites.HeartText).Named("Hearts")),
            Ui.Scroll(Ui.Column(
                    Space.M,
                    OwnCode(invites),
                    FriendsCode(invites).Hidden().Assign(out invites.InputInv),
                    Ui.Row(
                            Space.S,
                            Ui.Heading("Inv_Rewards").OneLine().Grow(),
                            Ui.Caption("Inv_Joined"),
                            Ui.Heading().Tinted(Palette.AccentText).Literal("–").Named("Joined").Assign(out invites.totalCode))
                        .Pad(new Insets(Space.XS, Space.S, Space.XS, 0)),
                    Ui.Column(Space.S, invites.ListItem)).Pad(0, Space.XS))
                .Grow()).With(invites);
    }

    private static Node OwnCode(InvController invites)
    {
        // This row starts hidden and the waiting mark visible, the same state that ShowCodeState
        // sets while a first read runs. Copy and share can therefore not be tapped before there is
        // a code.
        var code = Ui.Row(
                Space.S,
                Ui.Column(Space.None, Ui.Small("Inv_MyCode"), Ui.Title().OneLine().Named("MyCode").Assign(out invites.myCode))
                    .Grow(),
                Ui.IconButton("copy", invites.Copy).Tinted(Palette.Tint),
                Ui.PrimaryButton("Common_Share", invites.ShareCode, "share").Compact())
            .Pad(Space.L, Space.M).Raised(Metrics.Corner);
        return Ui.Column(
                Space.M,
                Ui.Picture("art/rewards/friends.svg").Tall(248),
                Ui.Column(
                    Space.XS,
                    Ui.Heading("Inv_Headline").Centered(),
                    Ui.Caption("Inv_About").Tinted(Palette.Ink).Centered()),
                code.Hidden().Assign(out invites.CodeGroup),
                Ui.Waiting(160).Assign(out invites.Waiting),
                Ui.SecondaryButton("Common_Retry", invites.CheckRed, "refresh").Hidden().Assign(out invites.Retry))
            .Pad(Space.L).Background(Palette.Tint, Metrics.Corner);
    }

    /// <summary>
    /// Page hides this card at first; CheckClaimble shows it only if the status says that the
    /// player has not used a friend's code.
    /// </summary>
    private static Node FriendsCode(InvController invites)
    {
        // The hint pill is assigned twice, as a label whose number changes and as a node that can
        // be hidden once no more hearts are to be earned.
        return Ui.Card(
            Ui.Row(
                Space.S,
                Ui.Body("Inv_HaveCode").Bold().OneLine().Grow(),
                Ui.AmountPill("heart", Palette.HeartTint).Named("Hint")
                    .Assign<Label>(out invites.RewardHeartText).Assign(out invites.ObjRewardHeartText)),
            Ui.Row(
                Space.S,
                Ui.Field("Inv_FriendsCode", Enter, maxLength: 32).Grow().Assign(out invites.FriendsInput),
                Ui.PrimaryButton("Inv_Enter", Enter).Compact()));

        // The field and the button share this check, so a code of nothing but blanks is never
        // sent.
        void Enter()
        {
            if (string.IsNullOrWhiteSpace(invites.FriendsInput.Text))
                WarningBoxes.Show("Inv_TypeFirst");
            else
                invites.InsertFriends(invites.FriendsInput);
        }
    }

    /// <summary>
    /// The index counts from 0 and goes to the server as levelReward, while the row's name and its
    /// friends caption count from 1. The row at index 0 is "Tier1" and needs one friend.
    /// </summary>
    private static Node Tier(InvController invites, InviteTier tier, int index)
    {
        var (kind, amount) = tier.Reward();
        var row = new InvRewardItemSet
        {
            invController = invites,
            invRewardType = kind,
            levelReward = ShopCatalogue.Digits(index),
            levelRewardTotal = ShopCatalogue.Digits(amount),
        };
        // Whatever is neither tokens nor hearts gets the costume's picture and tint.
        var (picture, tint) = kind switch
        {
            InvRewardType.Token => ("common/token", Palette.TokenTint),
            InvRewardType.Heart => ("common/heart", Palette.HeartTint),
            _ => ("rewards/costume", Palette.CalmTint),
        };
        // A costume is shown by its name, since an amount would say nothing about it.
        var reward = kind == InvRewardType.Costume ? Ui.Body("Item_CyanBlue_Outfits") : Ui.Body().Literal(Texts.Amount(amount));
        // Only the lock is visible at first, so a row looks locked until the first status has been
        // read.
        return Ui.Row(
                Space.M,
                Ui.Layer(Ui.Picture($"art/{picture}.svg").Sized(68).At(Anchor.Center)).Background(tint, Image.Round).Sized(104),
                Ui.Column(Space.None, reward.Bold().OneLine(), Ui.Caption().Assign(out row.Friends)).Grow(),
                Ui.PrimaryButton("Button_Claim", row.GetRewardInv).Compact().AtLeast(width: 184)
                    .Hidden().Named("Claim").Assign(out row.Claim),
                Ui.Tag("Button_Claimed", Palette.CalmText, Palette.CalmTint).Hidden().Named("Claimed").Assign(out row.Done),
                Ui.IconDisc("lock", Palette.SoftInk, Palette.Page, 80).Assign(out row.Locked))
            .Pad(Space.L, Space.M).Raised(Metrics.Corner).With(row).Named("Tier" + (index + 1));
    }
}
