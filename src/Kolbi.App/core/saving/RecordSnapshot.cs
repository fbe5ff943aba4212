using System.Runtime.CompilerServices;

namespace Kolbi.App;

/// <summary>
/// Copies the player record so that nothing changeable is shared, and another thread can write it out while the app goes on.
/// It is spelled out because reflection would cost the frame many times more; a test finds any field that it misses.
/// </summary>
public static class RecordSnapshot
{
    /// <param name="tasks">Copies of tasks to share with an earlier snapshot while they are unchanged, if any.</param>
    public static PlayerData Of(PlayerData record, TaskCopies? tasks = null) => Copy(record, copy =>
    {
        copy.mainTasks = tasks is null ? Each(copy.mainTasks, CopyInside) : tasks.Of(copy.mainTasks);
        copy.mainJournal = Each(copy.mainJournal);
        copy.personalData = Copy(copy.personalData);
        copy.kolbiData = Copy(copy.kolbiData);
        copy.history = Copy(copy.history, history => history.HistoryDay = Days(history.HistoryDay));
        copy.statistic = Each(copy.statistic);
        copy.itemInventories = Copy(copy.itemInventories, inventory => inventory.ItemTotal = Each(inventory.ItemTotal));
        copy.MoodTrack = Copy(copy.MoodTrack, mood => mood.storedMoods = Each(mood.storedMoods));
        copy.skinManager = Copy(copy.skinManager);
        copy.minigame = Copy(copy.minigame, games => games.minigameRPS = Copy(games.minigameRPS));
        copy.MorningNoticID = Values(copy.MorningNoticID);
        copy.LauchNoticID = Values(copy.LauchNoticID);
        copy.doneWorkNoticID = Values(copy.doneWorkNoticID);
        copy.nightNoticID = Values(copy.nightNoticID);
        copy.TaskNoticID = Values(copy.TaskNoticID);
        copy.DoNotNotic = Copy(copy.DoNotNotic);
        copy.playMainStories = Each(copy.playMainStories);
        copy.playSideStories = Each(copy.playSideStories);
        copy.dndSave = Copy(copy.dndSave, static adventure =>
        {
            adventure.savedText = Lines(adventure.savedText);
            adventure.dndReward = Each(adventure.dndReward);
        });
        copy.storyAISave = Copy(copy.storyAISave, date => date.savedText = Lines(date.savedText));
    });

    public static MainTask Of(MainTask task) => Copy(task, CopyInside);

    private static void CopyInside(MainTask task)
    {
        task.Compeleted = Values(task.Compeleted);
        task.HideTask = Values(task.HideTask);
        task.TaskNoticId = Values(task.TaskNoticId);
    }

    private static List<HistoryMessages> Days(List<HistoryMessages> days) => Each(days, day => day.HisMess = Each(day.HisMess));

    private static List<SavedText> Lines(List<SavedText> lines) => Each(lines, static line => line.choice = Copy(line.choice));

    // A stored record may hold null anywhere, and then so does its copy.
    private static T Copy<T>(T? record, Action<T>? copyInside = null) where T : class
    {
        if (record is null)
            return null!;

        var copy = (T)MemberwiseClone(record);
        RecordJson.KeepUnknownMembers(record, copy);
        copyInside?.Invoke(copy);
        return copy;
    }

    private static List<T> Each<T>(List<T>? records, Action<T>? copyInside = null) where T : class =>
        records?.ConvertAll(record => Copy(record, copyInside))!;

    private static List<T> Values<T>(List<T>? values) where T : struct => values is null ? null! : new List<T>(values);

    [UnsafeAccessor(UnsafeAccessorKind.Method)]
    private static extern object MemberwiseClone(object record);
}
