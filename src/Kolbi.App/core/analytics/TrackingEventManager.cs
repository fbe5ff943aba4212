namespace Kolbi.App;

/// <summary>
/// One operation for each analytics event, in a file for each area. The names are the recorded form, odd capitals included.
/// Nothing is recorded before the user has consented by signing in.
/// </summary>
public sealed partial class TrackingEventManager : Component
{
    /// <summary>The consent is stored, and lasts until the settings are cleared.</summary>
    public void StartCollectData() => Service<UsageLog>().GiveConsent();

    public void LogEvent(string eventName)
    {
        Log.Info("event fire = " + eventName);
        Service<UsageLog>().Record(UsageSource.Analytics, eventName);
    }

    public void EventCustom(string i) => LogEvent(i);

    protected override void OnStart() => Service<OnlineServices>().InitializeAsync().Forget();
}
