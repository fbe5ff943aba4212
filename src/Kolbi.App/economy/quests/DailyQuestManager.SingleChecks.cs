/*
 * Asks for the quests' states one by one and leaves them as button colours, flags and counters, on
 * which the single claims decide. The callback checks send all five requests at once and update
 * the panel as answers arrive, so their results are not ready when the method returns.
 * VsCheckDaily instead awaits each answer, and its two counts are complete when it ends. A quest
 * looks claimable when its flag is set and its button does not have the claimed colour.
 */
namespace Kolbi.App;

// The checks that ask about one quest a request. They mark a claimed quest by its button's colour.
public sealed partial class DailyQuestManager
{
    /// <summary>
    /// Limit for the squared distance between two colours, so they may lie about 0.00001 apart and
    /// still count as the same.
    /// </summary>
    private const float SameColour = 9.9999994e-11f;

    public Color CanClaimButtonColor = Palette.AccentText;
    public Color AlreadyClaimButtonColor = Palette.SoftInk;
    public Label SliderCountText = null!;

    /// <summary>Claimed answers of all callback checks so far, up to four.</summary>
    public int ClaimCount;

    /// <summary>
    /// Result of the latest ClaimCountCal, from 0 to 5 as the bonus is counted too.
    /// </summary>
    public int CanClaimCount;

    /// <summary>Complete quests, the bonus among them, since the last <see cref="TotalCheck"/>.</summary>
    public int newCount;

    /// <summary>Claimed quests, the bonus among them, at the last <see cref="VsCheckDaily"/>.</summary>
    public int VsCount;

    /// <summary>
    /// Complete but unclaimed quests, the bonus among them, at the last VsCheckDaily. CheckClaim
    /// enables the claim-all button by it.
    /// </summary>
    public int VsCanClaim;

    // Each is set once its quest has been seen complete, claimed or not.
    public bool ChatCanClaim;
    public bool TaskCanClaim;
    public bool FocusCanClaim;
    public bool YingchubCanClaim;
    public bool BigMissionCanClaim;

    public void CheckDailyCountForDot()
    {
        AskAboutEach();
        forceUpdatePlayerTokenAndLevel();
    }

    public void TotalCheck()
    {
        // The answers only add to the count, so it must be zeroed before the requests go out.
        newCount = 0;
        for (var index = 0; index <= Bonus; index++)
            CheckIntTotal((DailyCheck)index);
    }

    public void CheckClaim() => ClaimButtonAll.Interactable = VsCanClaim > 0;

    /// <summary>Counts by what earlier checks have found; the one that it starts answers later.</summary>
    public int ClaimCountCal()
    {
        CheckDailyCountForDot();
        return CanClaimCount = Enumerable.Range(0, QuestCount + 1).Count(LooksClaimable);
    }

    public bool CheckForBig()
    {
        AskAboutEach();
        // Judged by the flag and colour as they stand now, without waiting for the requests just
        // sent.
        return LooksClaimable(Bonus);
    }

    public async Task VsCheckDaily()
    {
        (VsCount, VsCanClaim) = (0, 0);
        // The bonus has the highest index and must stay last: VSDailyUpdateUI unlocks it by the
        // count of claimed quests before it.
        for (var index = 0; index <= Bonus; index++)
            await AskServerForLimitVs(index, (DailyCheck)index);

        ShowCount(VsCount);
        CheckClaim();
        Reddot.Active = VsCanClaim > 0;
    }

    /// <summary>Does nothing: the checks keep the dot up to date.</summary>
    public void RedDot()
    {
    }

    public void DailyUpdateUI(int _UIindex, DailyCheck dailyCheck, bool claimedCount)
    {
        DrawComplete(_UIindex, dailyCheck, claimedCount);
        // Claimed or not decides the chest picture too, and DailyCompleteAll refuses to claim
        // while the picture is BigBut[0].
        if (_UIindex == Bonus && !claimedCount)
            dailyClaimButton[Bonus].Sprite = BigBut[0];
        if (claimedCount && ClaimCount < QuestCount)
            ClaimCount++;
        // Tested after the increment, so the fourth claimed answer sets the flag in the same call.
        BigMissionCanClaim |= ClaimCount >= QuestCount;
    }

    public void VSDailyUpdateUI(int _UIindex, DailyCheck dailyCheck, bool claimedCount)
    {
        DrawComplete(_UIindex, dailyCheck, claimedCount);
        if (_UIindex == Bonus)
            dailyClaimButton[Bonus].Sprite = BigBut[claimedCount ? 0 : 1];
        // The caller raises VsCount only after this call. With four claimed quests the count is
        // still 3 when the last of them is drawn, and 4 when the bonus is.
        BigMissionCanClaim |= VsCount >= QuestCount;
    }

    private static DailyQuestStuck ReadState(string reply)
    {
        if (RecordJson.Read<DailyQuestStuck>(reply) is { } state)
            return state;

        // An unreadable reply gives a warning and a fresh state, so callers need no null check.
        WarningBoxes.ShowRequestFailed();
        return new DailyQuestStuck();
    }

    private static Task<string> DailyCheckCanClaimAsync(DailyCheck _dailyCheck)
    {
        // Turns the callback into a task that can be awaited. The callback may run only once, as a
        // second SetResult throws.
        var answer = new TaskCompletionSource<string>();
        Hub.apiManager.DailyCheckCanClaim(_dailyCheck, answer.SetResult);
        return answer.Task;
    }

    private void AskAboutEach()
    {
        // Empties the bars first; an answer fills its bar again only if the quest is complete.
        foreach (var slider in dailyClaimButtonSlider)
            slider.Value = 0;
        for (var index = 0; index <= Bonus; index++)
            AskServerForLimit(index, (DailyCheck)index);
    }

    private void AskServerForLimit(int _UIindex, DailyCheck _dailyCheck) =>
        Hub.apiManager.DailyCheckCanClaim(_dailyCheck, reply =>
        {
            if (ReadState(reply) is { complete: true } state)
                DailyUpdateUI(_UIindex, _dailyCheck, state.claim);
            // These redraw from newCount and VsCanClaim, which this check does not change; they
            // stem from the latest TotalCheck and VsCheckDaily.
            UpdateBigMissionUI();
            CheckClaim();
        });

    private void CheckIntTotal(DailyCheck _dailyCheck) => Hub.apiManager.DailyCheckCanClaim(_dailyCheck, reply =>
    {
        if (ReadState(reply).complete)
            newCount++;
        UpdateBigMissionUI();
    });

    private async Task AskServerForLimitVs(int _UIindex, DailyCheck _dailyCheck)
    {
        if (ReadState(await DailyCheckCanClaimAsync(_dailyCheck)) is not { complete: true } state)
            return;

        VSDailyUpdateUI(_UIindex, _dailyCheck, state.claim);
        if (state.claim)
            VsCount++;
        else
            VsCanClaim++;
    }

    private void UpdateBigMissionUI()
    {
        ShowCount(newCount);
        // Without the colour test, a bonus already claimed would be painted as claimable again by
        // the next answer.
        if (newCount < QuestCount || HasClaimedColour(Bonus))
            return;

        (dailyClaimButton[Bonus].Color, dailyClaimButton[Bonus].Sprite) = (CanClaimButtonColor, BigBut[1]);
        BigMissionCanClaim = true;
    }

    private void ShowCount(int count)
    {
        DailyClaimSlider.Value = count;
        // The count can reach 5 with the bonus, which is shown as 4/4. The text is set after the
        // slider, whose change handler writes a count of its own.
        SliderCountText.Text = $"{Math.Min(count, QuestCount)}/{QuestCount}";
    }

    private void DrawComplete(int index, DailyCheck quest, bool isClaimed)
    {
        dailyClaimButton[index].Color = isClaimed ? AlreadyClaimButtonColor : CanClaimButtonColor;
        // The bonus stops here because the slider and mark arrays have four entries, and its flag
        // is set by the callers from their counts.
        if (index == Bonus)
            return;

        if (isClaimed)
        {
            WriteCaption(index, isClaimed);
            setCom(index, false);
        }

        dailyClaimButtonSlider[index].Value = 1;
        ButtonOf(index).Interactable = true;
        Flag(quest) = true;
    }

    private bool LooksClaimable(int index) => Flag((DailyCheck)index) && !HasClaimedColour(index);

    private bool HasClaimedColour(int index)
    {
        var (own, claimed) = (dailyClaimButton[index].Color, AlreadyClaimButtonColor);
        var difference = new Vector4(own.R - claimed.R, own.G - claimed.G, own.B - claimed.B, own.A - claimed.A);
        return difference.LengthSquared() < SameColour;
    }

    /// <summary>
    /// Returned by reference, so that DrawComplete can set a flag and LooksClaimable read it
    /// through one mapping. Any value but the four quests leads to the bonus flag.
    /// </summary>
    private ref bool Flag(DailyCheck quest)
    {
        switch (quest)
        {
            case DailyCheck.Chat: return ref ChatCanClaim;
            case DailyCheck.Task: return ref TaskCanClaim;
            case DailyCheck.Focus: return ref FocusCanClaim;
            case DailyCheck.Yingchub: return ref YingchubCanClaim;
            default: return ref BigMissionCanClaim;
        }
    }
}
