/*
 * Builds the quest sheet, its home shortcut and the red dot. Build creates the DailyQuestManager
 * first, because the building methods write their buttons, sliders and marks straight into its
 * fields and arrays, and the finished sheet then carries it as a component. Taps go back to the
 * manager with the quest's DailyCheck value as index, so both sides must number the quests alike.
 */
namespace Kolbi.App;

public static class QuestScreen
{
    /// <summary>
    /// Used for the count label and for the gap beside the bar, which must match.
    /// </summary>
    private const float CountWidth = 80;

    public static void Build(MainShell shell)
    {
        var hub = shell.Hub;
        // BigBut must hold the shut chest first and the open one second, as the manager picks them
        // by index.
        var quests = hub.mainMenuControll.dailyQuest = new DailyQuestManager
        {
            BigBut = [Sprite.Load("art/rewards/chest.svg"), Sprite.Load("art/rewards/chest-open.svg")],
        };
        var sheet = shell.AddPopup(Sheet(quests));
        var shortcut = shell.AddShortcut(HomeShortcut.Quests, "quests", "Home_Quests", () =>
        {
            hub.trackingEventManager.ClickDailyQuestButtonEvent();
            sheet.Show();
        });
        // The manager's checks switch this node on and off, so it must be set before the first of
        // them answers.
        quests.Reddot = shortcut.Add(Ui.RedDot().Hidden());
        shell.AddService(new DailyLoginManager());
    }

    /// <summary>
    /// The close handler looks up quests.Node only when tapped, since the manager joins the sheet
    /// in the last call, With.
    /// </summary>
    private static Node Sheet(DailyQuestManager quests) => Ui.Sheet(
        "DailyQuests",
        Ui.Header("Daily_Quest", onClose: () => quests.Node.Hide()),
        Ui.Row(
            Space.S,
            Ui.Icon("clock", Palette.SoftInk, 40),
            Ui.Caption().OneLine().Grow().Assign(out quests.TotalTime),
            Streak()),
        Ui.Scroll(Ui.Column(
            Space.S,
            Bonus(quests),
            Quest(quests, DailyCheck.Chat, Ui.IconDisc("chat", Palette.Heart, Palette.HeartTint)),
            Quest(quests, DailyCheck.Task, Ui.IconDisc("tasks", Palette.CalmText, Palette.CalmTint)),
            Quest(quests, DailyCheck.Focus, Ui.IconDisc("focus")),
            Quest(quests, DailyCheck.Yingchub, Ui.IconDisc("play", Palette.StoryText, Palette.StoryTint))).Pad(0, Space.XS)),
        Ui.PrimaryButton("Button_ClaimAll", quests.ClaimAllOpt).Assign(out quests.ClaimButtonAll)).With(quests);

    /// <summary>
    /// A streak of 0 or less shows Streak_None; a streak of 3 shows Streak_Days with 3.
    /// </summary>
    private static Node Streak() => Ui.Tag(null, Palette.AccentText, Palette.Card).Named("Streak").Assign(out Label days)
        .With(new LanguageListener(() => days.Text = Hub.playerData.dayStreak is > 0 and var streak
            ? Texts.Get("Streak_Days", streak)
            : Texts.Get("Streak_None")));

    private static Node Bonus(DailyQuestManager quests)
    {
        const int Index = (int)DailyCheck.ClaimDaily;
        // Takes the last place in dailyClaimButton, after the four quests. The tag starts without
        // text, and WriteCaption later finds its label under the chest and fills it.
        var chest = Ui.Picture().Assign(out quests.dailyClaimButton[Index]).Sized(232, 248).Named("Chest")
            .OnTap(() => quests.DailyClaimOpt(Index))
            .With(Ui.Tag(null, Color.White, Palette.AccentText).At(Anchor.Bottom));
        var progress = Progress(quests, DailyQuestManager.QuestCount, Palette.Accent, Palette.Card, out quests.DailyClaimSlider);
        // ShowCount writes to this label, so it is looked up as soon as the bar exists.
        quests.SliderCountText = progress.Find<Label>()!;
        return Ui.Row(
                Space.M,
                Ui.Column(Space.S, Ui.Heading("Quest_ClaimDaily"), Rewards(DailyQuestManager.BonusReward), progress).Grow(),
                chest)
            .Pad(new Insets(40, Space.M, Space.L, Space.M)).Background(Palette.TokenTint, Metrics.Corner).Named("Bonus");
    }

    /// <summary>
    /// Fills one index in each of the manager's quest arrays. Draw goes through all four, so a
    /// quest without a row would leave nulls there. The title's text key contains the enum name, so
    /// renaming a value needs a new key. The claimed mark is as wide as the button it replaces,
    /// which keeps the row's layout.
    /// </summary>
    private static Node Quest(DailyQuestManager quests, DailyCheck quest, Node icon)
    {
        var index = (int)quest;
        return Ui.Row(
                Space.M,
                icon,
                Ui.Column(
                    4,
                    Ui.Body("Quest_" + quest).Bold().OneLine(),
                    Rewards(DailyQuestManager.QuestReward).Assign(out quests.RewardMarks[index]),
                    Progress(quests, 1, Palette.Calm, Palette.Line, out quests.dailyClaimButtonSlider[index])).Grow(),
                Ui.PrimaryButton(null, () => quests.DailyClaimOpt(index)).Compact().Wide(208).Named("Claim")
                    .Assign(out quests.dailyClaimButton[index]),
                Ui.ClaimedMark().Wide(208).Hidden().Assign(out quests.ClaimedMarks[index]))
            .Pad(Space.L, Space.S).AtLeast(height: 200).Raised(Metrics.Corner).Named("Quest" + quest);
    }

    private static Node Rewards((int Tokens, int Points) reward) =>
        Ui.Row(Space.M, Ui.Amount("token", reward.Tokens), Ui.Amount("points", reward.Points));

    private static Node Progress(DailyQuestManager quests, int steps, Color color, Color track, out Slider slider)
    {
        var count = Ui.Small().Bold().RightAligned().Sized(CountWidth, 44).At(Anchor.Right, CountWidth);
        // UpdateTextValue finds the count as the second child of the slider's node, so children
        // must not be added before it.
        var bar = Ui.ProgressSlider().Tall(Space.S).Tinted(track).With(count);
        // A lambda cannot capture an out parameter, so the handler below uses this local.
        var progress = slider = bar.Require<Slider>();
        (progress.Max, progress.Fill!.Color) = (steps, color);
        progress.Changed += _ => quests.UpdateTextValue(progress);
        // The handler sees later changes only, so the first text is written here.
        quests.UpdateTextValue(progress);
        // The empty layer keeps room for the count, which is placed beyond the bar's right end.
        return Ui.Row(Space.None, bar.Grow(), Ui.Layer().Sized(CountWidth, 44));
    }
}
