namespace Kolbi.Backend.Quests;

internal static class DailyQuests
{
    public static void CompleteQuest(this Player player, DailyCheck quest) => player.Today.TryTake($"quest.complete.{quest}");
}
