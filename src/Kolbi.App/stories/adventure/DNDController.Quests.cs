/*
 * Draws the quests, pays out their rewards and unlocks the third character. Each server call puts
 * up an overlay first and does the rest in its callback. Quest progress comes from the server as
 * one count that is measured against each quest's target, while the claims are kept in the
 * player's save. DndDataStore holds the unlock and is what IsLocked consults before a chapter
 * starts.
 */
using System.Globalization;

namespace Kolbi.App;

// The quests, and the third character's unlock.
public sealed partial class DNDController
{
    /// <summary>A slider's maximum is its quest's target. The lists after it are in the same order.</summary>
    public List<Slider> Quest = [];
    public List<Label> QuestText = [];
    public List<Button> QuestButton = [];
    public List<Node> CompeleteQuest = [];

    public Node LockRiravu = null!;
    public Node RiravubBuy = null!;
    public Node BuySucc = null!;
    public Node BuyFail = null!;

    /// <summary>
    /// A store that is still null counts as locked, so Vorov's chapters stay closed until an answer
    /// says otherwise.
    /// </summary>
    public bool IsLocked(DndChapterData chapter) => chapter.Character == Character.Vorov && DndDataStore is not { riravu: true };

    public void CheckQuest()
    {
        var overlay = PutUpOverlay();
        Hub.apiManager.CheckRewardDnd(Draw, WarningBoxes.ShowRequestFailed);

        void Draw(int count)
        {
            Log.Info("CheckQuest = " + count);
            for (var i = 0; i < Quest.Count; i++)
                DrawQuest(i, count);
            overlay.Destroy();
        }
    }

    /// <summary>A reset forgets the claims and the server does not, so its refusal also counts as claimed.</summary>
    public void GiveRewardDnd(int i)
    {
        var overlay = PutUpOverlay();
        // Set by the refusal callback, which has to run before Finish for a refusal to be told
        // apart from a failed request.
        var wasRefused = false;
        Hub.apiManager.plusCustom(Hub.eventGiveRewardControll.CustomRewardListItems[i], Finish, () => wasRefused = true);

        void Finish(bool wasGranted)
        {
            overlay.Destroy();
            if (!wasGranted && !wasRefused)
            {
                WarningBoxes.ShowRequestFailed();
                return;
            }

            WarningBoxes.Show(wasGranted ? "Dnd_QuestGranted" : "Dnd_QuestClaimedBefore");
            // Marked before CheckQuest, because DrawQuest reads the claim to disable the button
            // and show the tick.
            ClaimOf(i).isClaim = true;
            CheckQuest();
            Hub.Save();
        }
    }

    public void BuyRiravu()
    {
        var overlay = PutUpOverlay();
        Hub.apiManager.BuyRiravu(isUnlocked =>
        {
            overlay.Destroy();
            (isUnlocked ? BuySucc : BuyFail).Show();
            if (!isUnlocked)
                return;

            RiravubBuy.Hide();
            (DndDataStore ??= new dataDndClass()).riravu = true;
            // The flag set above opens the lock at once. If this request brings no data,
            // ReadUnlock keeps that store, so the purchase still counts.
            ReadUnlock();
            ReadBalances();
        });
    }

    /// <summary>
    /// Grows the list up to the index asked for: with an empty list, quest 2 adds Quest0, Quest1
    /// and Quest2 and returns the last. It does not save by itself.
    /// </summary>
    private static DndReward ClaimOf(int quest)
    {
        var claims = Save.dndReward;
        while (claims.Count <= quest)
            claims.Add(new DndReward { rewardName = "Quest" + claims.Count });
        return claims[quest];
    }

    private void DrawQuest(int i, int count)
    {
        // With a target of 30, a count of 12 reads 12/30 and keeps the button disabled; a count of
        // 45 is cut to 30/30 and enables it unless the reward is claimed.
        var target = Quest[i].Max;
        var isReached = target <= count;
        Quest[i].Value = Math.Min(count, target);
        QuestText[i].Text = string.Create(CultureInfo.InvariantCulture, $"{Quest[i].Value}/{target}");
        QuestButton[i].Interactable = isReached && !ClaimOf(i).isClaim;
        if (isReached)
            CompeleteQuest[i].Active = ClaimOf(i).isClaim;
    }

    private void ReadUnlock()
    {
        var overlay = PutUpOverlay();
        Hub.apiManager.dataDnd(data =>
        {
            if (data is null)
                WarningBoxes.ShowRequestFailed();
            // A missing answer keeps the last known state instead of locking a character who was
            // already unlocked.
            DndDataStore = data ?? DndDataStore;
            LockRiravu.Active = DndDataStore is not { riravu: true };
            overlay.Destroy();
        });
    }
}
