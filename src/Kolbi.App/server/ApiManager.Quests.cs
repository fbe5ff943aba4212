/*
 * Sends quest, invite and share requests and hands the outcome straight to the caller, without
 * touching the player record. The send helper chosen decides what a callback gets: Send passes the
 * text, SendForWord gives true only for exactly "pass", and SendForRecord gives the parsed record
 * or null. No callback runs once the hub is gone.
 */
namespace Kolbi.App;

// Daily quests, invites and shares. A callback that takes a text gets the reply unread, "fail" included.
public sealed partial class ApiManager
{
    public void CheckDialyOpt(Action<DailyQuestOpt?> DailyQuest) => ReadQuests("checkCompleteDailyquestOpt", DailyQuest);

    public void DailyClaimAllOpt(Action<DailyAllOpt?> ispass) => SendForRecord("claimAllDaily", Body(), ispass);

    /// <summary>The older reading of the claim, which expects the quests' states in return.</summary>
    public void ClaimAllDialyOpt(Action<DailyQuestOpt?> DailyQuest) => ReadQuests("claimAllDaily", DailyQuest);

    /// <param name="isDone">Always gets true, after <paramref name="ispass"/>, so the screen can stop waiting.</param>
    public void DailyCheck(DailyCheck dailyCheck, Action<bool> isDone, Action<bool> ispass) =>
        SendForRecord<DailyReturn>("claimDailyquest", Body().Text("type", dailyCheck), reply =>
        {
            // An unreadable reply is null here and so counts as a refusal, like any status but
            // "pass".
            ispass(reply?.status == Replies.Pass);
            isDone(true);
        });

    /// <summary>
    /// The reply here is a bare word, where DailyCheck reads a status out of a record.
    /// </summary>
    public void DailyClaimOpt(DailyCheck dailyCheck, Action<bool> ispass) =>
        SendForWord("claimDailyquestOpt", Body().Text("type", dailyCheck), ispass);

    public void DailyCheckCanClaim(DailyCheck dailyCheckType, Action<string> callback) =>
        Send("checkCompleteDailyquest", Body().Text("type", dailyCheckType), callback);

    public void CheckInv(Action<string> callback) => Send("checkInvite", Body(), callback);

    public void InvFrineds(string code, Action<string> callback) =>
        Send("useInviteCode", Body().Text("friendCode", code), callback);

    public void claimInviteReward(string p, Action<string> callback) =>
        Send("claimInviteReward", Body().Text("rewardLv", p), callback);

    /// <summary>
    /// The enum member's name goes over the wire, so renaming a member changes the request.
    /// </summary>
    public void ShareWithType(ShareType shareType, Action<bool> callback) =>
        SendForWord("share", Body().Text("type", shareType), callback);

    public void CheckShareWithType(ShareType shareType, Action<bool> callback) =>
        SendForWord("checkShare", Body().Text("type", shareType), callback);

    public void ShareYingchub(Action<bool> callback) => SendForWord("shareYingchub", Body(), callback);

    public void CheckShareYingchub(Action<bool> callback) => SendForWord("checkShareYingchub", Body(), callback);

    /// <summary>
    /// A record that lacks one of the five parts becomes null, so a callback that gets a record can
    /// read them without checks of its own. With ClaimDaily missing and the other four present, the
    /// result is still null.
    /// </summary>
    private void ReadQuests(string name, Action<DailyQuestOpt?> callback) => SendForRecord<DailyQuestOpt>(name, Body(), quests =>
        callback(quests is { Chat: { }, Task: { }, Focus: { }, Yingchub: { }, ClaimDaily: { } } ? quests : null));
}
