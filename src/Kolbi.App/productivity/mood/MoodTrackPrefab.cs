namespace Kolbi.App;

/// <summary>The check-in card. It lives from its opening until the choice.</summary>
public sealed class MoodTrackPrefab : Component
{
    /// <summary>100 is good and 50 neutral; any other value is logged as it is and answered as bad.</summary>
    public void SetMood(float mood)
    {
        Hub.trackingEventManager.ClickEmotionTrackerOnChatPageEvent();
        var today = CheckAddMood();
        today.MoodValue += mood;
        today.TimeCount++;

        var api = Hub.apiManager;
        var (reaction, report) = mood switch
        {
            100 => (api.GoodMood(), "100"),
            50 => (api.MidMood(), "50"),
            _ => (api.BadMood(), "0"),
        };

        // On the companion's own routines, for the reaction outlasts the card.
        api.StartRoutine(reaction);
        api.SentStatictc(StatisticType.Mood, report);
        Hub.Save();
        Close();
    }

    public void Close()
    {
        Node.Parent?.Hide();
        Hub.globalUiConroller.MoodBgObj.Hide();
        Node.Destroy();
    }

    // A second card under the same backdrop must not come back with the next check-in.
    protected override void OnHide() => Node.Destroy();

    private static StoredMood CheckAddMood()
    {
        var now = WorldTimeAPI.Instance.GetCurrentDateTime();
        var days = Hub.playerData.MoodTrack.storedMoods;
        if (days.Find(day => day.MoodDate.Date == now.Date) is not { } today)
            days.Add(today = new StoredMood { MoodDate = now });
        return today;
    }
}
