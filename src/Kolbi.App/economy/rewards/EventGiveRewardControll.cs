using System.Globalization;

namespace Kolbi.App;

/// <summary>
/// Names grants to the server, which decides whether they are due. Nothing is kept here of what was given; a caller that
/// wants to show the outcome passes <c>isDone</c>.
/// </summary>
public sealed class EventGiveRewardControll : Component
{
    public List<RewardListItems> rewardList = [];

    /// <summary>Begins with the adventure's quests, in their order.</summary>
    public List<CustomRewardListItems> CustomRewardListItems = [];
    public List<CustomRedeemListItems> CustomRedeemListItems = [];
    public RewardListItems rewardListDialyToken = new();
    public RewardListItems rewardListDialyHeart = new();
    public List<EventTriger> eventTriger = [];

    /// <param name="onRefused">Called before <paramref name="isDone"/> when the server said no, as it does to a second claim.</param>
    public void GiveReward(int index, Action<bool>? isDone = null, Action? onRefused = null) =>
        GiveRewardCustom(rewardList[index].Packet, rewardList[index].Total, rewardList[index].typeReward, isDone, onRefused);

    public void GiveRewardDialyToken(Action<bool>? isDone = null, Action? onRefused = null) =>
        GiveRewardCustom(
            TodaysName(rewardListDialyToken), rewardListDialyToken.Total, rewardListDialyToken.typeReward, isDone, onRefused);

    public void GiveRewardDialyToken(int total, TypeReward type, Action<bool>? isDone = null) =>
        GiveRewardCustom(TodaysName(rewardListDialyToken), total, type, isDone);

    public void GiveRewardDialyHeart(Action<bool>? isDone = null, Action? onRefused = null) =>
        GiveRewardCustom(
            TodaysName(rewardListDialyHeart), rewardListDialyHeart.Total, rewardListDialyHeart.typeReward, isDone, onRefused);

    public void GiveRewardCustom(
        string packid, int total, TypeReward type, Action<bool>? isDone = null, Action? onRefused = null) =>
        Hub.GiveReward(packid, total, type, isDone, onRefused);

    public void GiveRewardCustom(int index, Action<bool>? isDone = null, Action? onRefused = null) =>
        Hub.GiveRewardCustom(CustomRewardListItems[index], isDone, onRefused);

    public void EventTrigerCheck()
    {
        foreach (var trigger in eventTriger.Where(trigger => trigger.isOpen))
            trigger.EventObj.Show();
    }

    /// <summary>The name by which the server knows today's grant of a daily gift.</summary>
    public static string TodaysName(RewardListItems grant) =>
        grant.Packet + WorldTimeAPI.Instance.GetCurrentDateTime().Date.ToString(CultureInfo.InvariantCulture);
}
