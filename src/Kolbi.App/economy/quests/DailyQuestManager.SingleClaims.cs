/*
 * Claims quests with one request each and adds up what was granted in a ClaimRun. The methods for
 * one quest test the local state and go through ClaimSingle. ClaimAll works through VsCheckDailys,
 * which reads the states again after each quest and adds the bonus once all four are claimed,
 * while ClaimAlls relies on the callback checks. The panel stays covered during a run, and the
 * total is reported at its end.
 */
namespace Kolbi.App;

// The claims that send one request a quest. They act on the flags and colours that the single checks have left.
public sealed partial class DailyQuestManager
{
    public void DailyChatWithKolbi() => ClaimQuest(DailyCheck.Chat);

    public void DailyCreateTask() => ClaimQuest(DailyCheck.Task);

    public void DailyFocusMode() => ClaimQuest(DailyCheck.Focus);

    public void DailyYingChub() => ClaimQuest(DailyCheck.Yingchub);

    public void DailyCompleteAll()
    {
        // Unlike the quests, the bonus is judged by its flag and chest picture, not by its colour.
        if (BigMissionCanClaim && dailyClaimButton[Bonus].Sprite != BigBut[0])
            ClaimSingle(Bonus).Forget();
    }

    public void ClaimAll() => RunClaimAll().Forget();

    /// <summary>The steps of <see cref="ClaimAll"/>. Each wait is for a claim's answer, and ends before the next step.</summary>
    public async IAsyncEnumerable<Wait> VsCheckDailys()
    {
        var overlay = CoverSheet();
        var run = new ClaimRun();
        // LooksClaimable below depends on the flags and colours that this read leaves, so it must
        // finish first.
        await VsCheckDaily();
        if (VsCanClaim > 0)
        {
            // Where is evaluated lazily: each quest is tested when the loop reaches it, after the
            // latest read. One that has meanwhile been claimed elsewhere is skipped.
            foreach (var index in Enumerable.Range(0, QuestCount).Where(LooksClaimable))
            {
                yield return run.Claim(index);
                if (run.Passed)
                    PaintClaimed(index);
                await VsCheckDaily();
                if (run.Passed)
                    Hub.trackingEventManager.CompleteDailyQuestEvent();
            }

            // VsCount includes the bonus. Four claimed quests with an open bonus give 4; with the
            // bonus claimed too it is 5, and no request is sent.
            if (VsCount == QuestCount)
            {
                yield return run.Claim(Bonus);
                if (run.Passed)
                    PaintClaimed(Bonus);
            }

            await VsCheckDaily();
            Report(run);
        }

        forceUpdatePlayerTokenAndLevel();
        overlay.Destroy();
    }

    /// <summary>Claims the four quests but never the bonus.</summary>
    public Routine ClaimAlls()
    {
        var overlay = CoverSheet();
        // The finally block also runs on the early exit below, so the cover goes when there is
        // nothing to claim.
        try
        {
            if (ClaimCountCal() <= 0)
                yield break;

            var run = new ClaimRun();
            foreach (var index in Enumerable.Range(0, QuestCount).Where(LooksClaimable))
            {
                yield return run.Claim(index);
                // A refused quest keeps its colour, so it still looks claimable, and the run goes
                // on with the next.
                if (!run.Passed)
                    continue;

                PaintClaimed(index);
                UpdateBigMissionUI();
                TotalCheck();
                Hub.trackingEventManager.CompleteDailyQuestEvent();
            }

            ClaimCountCal();
            Report(run);
            CheckClaim();
            TotalCheck();
        }
        finally
        {
            overlay.Destroy();
        }
    }

    /// <summary>
    /// Sends nothing unless an earlier check has seen the quest complete and its button is not
    /// painted as claimed.
    /// </summary>
    private void ClaimQuest(DailyCheck quest)
    {
        if (LooksClaimable((int)quest))
            ClaimSingle((int)quest).Forget();
    }

    private async Task ClaimSingle(int index)
    {
        var overlay = CoverSheet();
        var run = new ClaimRun();
        await run.Claim(index);
        await VsCheckDaily();
        overlay.Destroy();
        if (run.Passed)
        {
            // Painted after the read above, so that the read cannot paint over it.
            PaintClaimed(index);
            if (index == Bonus)
                dailyClaimButton[Bonus].Sprite = BigBut[1];
            else
                Hub.trackingEventManager.CompleteDailyQuestEvent();
        }

        // After a failed claim both sums are 0, which shows the warning instead of the popup.
        ShowGranted(run.TempToken, run.TempRp);
        forceUpdatePlayerTokenAndLevel();
    }

    private async Task RunClaimAll()
    {
        // Each answer must be awaited before the next step is requested, because the code after a
        // yield reads the claim's result.
        await foreach (var answer in VsCheckDailys())
            await answer;
        CheckClaim();
    }

    private void PaintClaimed(int index)
    {
        WriteCaption(index, isClaimed: true);
        dailyClaimButton[index].Color = AlreadyClaimButtonColor;
    }

    private void Report(ClaimRun run)
    {
        if (run.TempToken > 0)
            Hub.trackingEventManager.CompleteDailyQuestEvent();
        ShowGranted(run.TempToken, run.TempRp);
    }

    /// <summary>Claims that follow one another, and the sum of what they were granted.</summary>
    private sealed class ClaimRun
    {
        public int TempToken;
        public int TempRp;

        /// <summary>Of the latest claim.</summary>
        public bool Passed;

        /// <summary>
        /// Read Passed only after the returned wait has ended; until the answer it holds the
        /// previous claim's result. The sums use the fixed rewards, so two quests and the bonus
        /// make 2000 tokens and 40 points.
        /// </summary>
        public Wait Claim(int index)
        {
            var isDone = false;
            Hub.apiManager.DailyCheck((DailyCheck)index, done => isDone = done, passed =>
            {
                Passed = passed;
                var (tokens, points) = index == Bonus ? BonusReward : QuestReward;
                if (passed)
                    (TempToken, TempRp) = (TempToken + tokens, TempRp + points);
            });
            return Wait.Until(() => isDone);
        }
    }
}
