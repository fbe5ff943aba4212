/*
 * Holds the quest panel's component, which QuestScreen.Build creates and assigns.
 */
namespace Kolbi.App;

public sealed partial class MainMenuControll
{
    public DailyQuestManager dailyQuest = null!;
}
