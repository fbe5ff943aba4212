/*
 * Builds the dialogs for resuming and unlocking and the sheets for the guide and the quests. Each
 * method creates nodes and stores in the controller the ones it has to show, hide or redraw later;
 * the buttons call back into the controller. Resume and Quests fill lists that the controller
 * reads by position, so the order of the cast and of the catalogue's quests carries through to it.
 */
namespace Kolbi.App;

/// <summary>The adventure's sheets and dialogs.</summary>
public static class AdventurePopups
{
    /// <summary>
    /// Has to match the two pictures given to Swip, which ignores panels other than 0 and 1.
    /// </summary>
    private const int GuidePanels = 2;

    public static Node Resume(DNDController game, Action askReset)
    {
        // One cover for each member, stacked in the same place. SetActiveResume leaves a single
        // one visible.
        game.CharactorResume =
            [.. AdventureCast.Members.Select(member => Picture().Set<Image>(image => image.Sprite = member.Art("cover")).Fill())];
        return Ui.Dialog(
            "ResumeAdventure",
            Ui.Layer(game.CharactorResume).Tall(560),
            Ui.Statement("Dnd_ResumeTitle", "Dnd_ResumeBody"),
            Ui.Column(
                Space.S,
                Ui.PrimaryButton("Common_Continue", game.Resume),
                Ui.SecondaryButton("Dnd_Reset", askReset),
                Ui.QuietButton("Common_Later", () => game.Node.Hide()).AsBack()));
    }

    public static Node Guide(DNDController game)
    {
        var swip = new Swip { BGDNDMode = [Sprite.Load("art/adventure/cover.svg"), AdventureCast.Members[1].Art("start2")] };
        var list = new ScrollSnapList { isSet = true };
        // Ties the picture to the panels: when the list reports a centred panel, Swip loads the
        // picture at that position.
        list.PanelCentered += swip.SetDNDMode;
        // Text keys count from 1 and panel positions from 0, so Dnd_Guide1 belongs to picture 0
        // and Dnd_Guide2 to picture 1.
        var panels = Ui.Layer(Enumerable.Range(1, GuidePanels).Select(number =>
            Ui.Column(Space.S, Ui.Heading($"Dnd_Guide{number}").Centered(), Ui.Caption($"Dnd_Guide{number}_Body").Centered())));
        var sheet = Ui.Sheet(
            "AdventureGuide",
            Ui.Header("Dnd_GuideTitle", onClose: () => game.SelectUserObj.Hide()),
            Picture().Tall(680).Assign(out swip.BGModeIMG),
            Ui.Row(
                Space.None,
                Ui.PlainIconButton("back", list.GoToPreviousPanel).Named("Previous"),
                Ui.Layer(panels).With(new ScrollView(panels) { Horizontal = true }, new Mask(), list).Tall(280).Grow(),
                Ui.PlainIconButton("forward", list.GoToNextPanel).Named("Next")),
            Ui.PrimaryButton("Dnd_PlayIntro", game.PlayIntro, "story"));
        // Sets the picture for the panel in the centre each time the guide is shown, so it does
        // not depend on a swipe.
        return sheet.With(swip).OnShown(() => swip.setDetailDNDMode(list.CenteredPanel));
    }

    public static Node Quests(DNDController game)
    {
        // Declared before it is built because the close button's lambda refers to it. The lambda
        // reads the variable only when tapped, and by then it holds the sheet.
        Node sheet = null!;
        return sheet = Ui.Sheet(
            "AdventureQuests",
            Ui.Header("Dnd_Quests", onClose: () => sheet.Hide()),
            Ui.Caption("Dnd_QuestsAbout"),
            Ui.Column(Space.M, [.. StoryCatalogue.Quests.Select((quest, i) => QuestCard(game, quest, i))]));
    }

    /// <summary>
    /// The collection expression builds all three nodes during the call, so the controller's fields
    /// are set even before a caller goes through the result.
    /// </summary>
    public static IEnumerable<Node> Unlock(DNDController game) =>
    [
        Ui.Dialog(
                "UnlockRiravu",
                Picture().Set<Image>(image => image.Sprite = AdventureCast.Members[AdventureCast.Riravu].Art("cover")).Tall(560),
                Ui.Statement("Dnd_UnlockTitle", "Dnd_UnlockBody"),
                Amount("heart", StoryCatalogue.UnlockPrice).Justify(Alignment.Center).FontSize(TextSize.Title),
                Ui.Column(
                    Space.S,
                    Ui.PrimaryButton("Dnd_Unlock", game.BuyRiravu, "unlock"),
                    Ui.SecondaryButton("Common_Later", () => game.RiravubBuy.Hide()).AsBack()))
            .Assign(out game.RiravubBuy),
        Ui.Message("Unlocked", "unlock", "Dnd_UnlockedTitle", Ui.Explanation("Dnd_UnlockedBody"))
            .Assign(out game.BuySucc),
        Ui.Message("NotUnlocked", "lock", "Dnd_NotUnlockedTitle", Ui.Explanation("Dnd_NotUnlockedBody"))
            .Assign(out game.BuyFail),
    ];

    private static Node Picture() => Ui.Picture(fit: ImageFit.Cover, radius: Metrics.Corner);

    private static Node Amount(string currency, int amount) =>
        Ui.Row(Space.XS, Ui.Currency(currency, 48), Ui.Caption().Bold().Tinted(Palette.Ink).Literal(Texts.Amount(amount)));

    /// <summary>
    /// Appends one entry to each of the controller's four quest lists, so cards must be built once
    /// and in order. The index passed here has to equal the entry's position, because claiming and
    /// redrawing use it to find the reward, the claim and the controls.
    /// </summary>
    private static Node QuestCard(DNDController game, StoryCatalogue.Quest quest, int index)
    {
        // DrawQuest reads this maximum back as the quest's target.
        var bar = Ui.ProgressSlider().Grow().Set<Slider>(slider => slider.Max = quest.goal);
        var count = Ui.Small().Bold();
        var claim = Ui.PrimaryButton("Dnd_Claim", () => game.GiveRewardDnd(index)).Compact().Wide(216).Named("Claim");
        // The tick and the button replace each other: showing one hides the other. DrawQuest
        // therefore only switches the tick.
        var done = Ui.IconDisc("check", Palette.CalmText, Palette.CalmTint).Hidden().OnShown(claim.Hide).OnHidden(claim.Show);
        game.Quest.Add(bar.Require<Slider>());
        game.QuestText.Add(count.Require<Label>());
        game.QuestButton.Add(claim.Require<Button>());
        game.CompeleteQuest.Add(done);

        var rewards = Ui.Row(Space.M, Amount("token", quest.reward.tokens));
        // A quest without hearts gets no heart amount, rather than a zero.
        if (quest.reward.hearts > 0)
            rewards.Add(Amount("heart", quest.reward.hearts));
        return Ui.Card(Ui.Row(
                Space.L,
                Ui.Column(Space.S, Ui.Body($"Dnd_Quest{index}").Bold(), Ui.Row(Space.S, bar, count), rewards).Grow(),
                claim,
                done.Named("Done")))
            .Named($"Quest{index}");
    }
}
