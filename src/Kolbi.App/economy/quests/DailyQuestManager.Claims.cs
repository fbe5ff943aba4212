/*
 * Claims quests with one request, either a single quest or all at once, and tells the user how it
 * went. DailyClaimOpt and ClaimAllOpt cover the panel, and their answer removes the cover, shows a
 * win popup or a warning, and then starts two reads: the wallet and relationship, and the quest
 * states through CheckDailyOtp. The reward amounts, the popup and the wallet read also serve the
 * claims that go quest by quest.
 */
namespace Kolbi.App;

// A claim whose answer was lost may still have been granted, so states and balances are read again whatever came back.
public sealed partial class DailyQuestManager
{
    public static readonly (int Tokens, int Points) QuestReward = (500, 10);
    public static readonly (int Tokens, int Points) BonusReward = (1000, 20);

    public Template<WinStateController> winState = ResultPopup.Template;
    public WinStateController? winstate_www;

    public void DailyClaimOpt(int _type)
    {
        var overlay = CoverSheet();
        Hub.apiManager.DailyClaimOpt((DailyCheck)_type, granted =>
        {
            overlay.Destroy();
            if (granted)
            {
                Hub.trackingEventManager.CompleteDailyQuestEvent();
                // The answer is only yes or no, so the amounts come from the constants above: 500
                // tokens and 10 points for a quest, 1000 and 20 for the bonus.
                WinStateDaily(_type == Bonus);
            }
            else
            {
                SayNotClaimed();
            }

            forceUpdatePlayerTokenAndLevel();
            CheckDailyOtp();
        });
    }

    public void ClaimAllOpt()
    {
        var overlay = CoverSheet();
        Hub.apiManager.DailyClaimAllOpt(granted =>
        {
            overlay.Destroy();
            // A null answer counts as nothing granted, so it ends in the same warning as an answer
            // of zeros.
            ShowGranted(granted?.token ?? 0, granted?.relationPoint ?? 0);
            forceUpdatePlayerTokenAndLevel();
            CheckDailyOtp();
        });
    }

    public void WinStateDaily(bool bigone)
    {
        var (tokens, points) = bigone ? BonusReward : QuestReward;
        WinStateDaily(tokens, points);
    }

    public void WinStateDaily(int token, int rp)
    {
        winstate_www = winState.Spawn(Node);
        winstate_www.SetWinState(
            Texts.Get("Rps_Win_Message"), Texts.Get("Rps_Win_Received"), rp, true, ShareType.DailyQuest, token);
    }

    public void forceUpdatePlayerTokenAndLevel() => ReadRelationshipAndWallet(Hub).Forget();

    private static void SayNotClaimed() => WarningBoxes.Show("Claim_NotConfirmed");

    private static async Task ReadRelationshipAndWallet(GameManager hub)
    {
        // The reads are awaited in turn, and the redrawing starts after the last one. If one of
        // them throws, nothing below it runs.
        await hub.apiManager.UpdatePlayerRelationLevel();
        await hub.apiManager.UpdatePlayerRelationPoint();
        await hub.apiManager.UpdatePlayerRelationRank();
        hub.profileController.resetProfilePlayer();
        hub.openAIController.ShowRelationship(hub.GetPlayerRankText(), hub.GetPlayerCurrentLevelExpForFillamount());
        hub.mainMenuControll.ResetPlayerDataMainmenu();
        hub.mainMenuControll.UpdateUIForHeartAndToken();
    }

    private void ShowGranted(int tokens, int points)
    {
        if (tokens > 0 || points > 0)
            WinStateDaily(tokens, points);
        else
            SayNotClaimed();
    }
}
