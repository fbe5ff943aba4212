/*
 * Averages the check-in values that MoodTrackPrefab summed up for today and shows one of three
 * faces for the result.
 */
namespace Kolbi.App;

/// <summary>A face for the average of today's check-ins.</summary>
public sealed class StatisticManagerUI : Component
{
    public Image? TodayJournal;

    /// <summary>High, low, middling.</summary>
    public Sprite[] MoodImage = [MoodLook.Faces[Moods.Good], MoodLook.Faces[Moods.Bad], MoodLook.Faces[Moods.Neutral]];

    public void CheckCompeleteTask() => Log.Info("CheckCompeleteTask()");

    public void MoodCheck()
    {
        var today = WorldTimeAPI.Instance.GetCurrentDateTime().Date;
        var day = Hub.playerData.MoodTrack.storedMoods.Find(stored => stored.MoodDate.Date == today);
        // The count is checked before dividing. Check-ins of 100 and 50 average 75 and get the
        // high face; 100 and 0 average 50 and get the middling one.
        var average = day is { TimeCount: > 0 } ? day.MoodValue / day.TimeCount : 0;
        TodayJournal?.Sprite = MoodImage[average switch
        {
            > 66 => 0,
            > 33 => 2,
            _ => 1,
        }];
    }
}
