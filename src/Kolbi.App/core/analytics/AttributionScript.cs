namespace Kolbi.App;

/// <summary>Records the app's opening and each sign-in's kind. It stands on a root node of its own.</summary>
public sealed class AttributionScript : Component
{
    public static AttributionScript apfInstance => Runtime.Current.Services.Find<AttributionScript>()!;

    /// <param name="loginType">"Guest", "Google", "Facebook" or "IOS".</param>
    public void SendeventLogintype(string loginType)
    {
        Service<UsageLog>().Record(UsageSource.Attribution, "af_login" + loginType);
        Log.Info("Send Login type " + loginType);
    }

    protected override void OnCreate() => this.StayForLifeOfApp();

    protected override void OnStart()
    {
        if (apfInstance != this)
            return;

        if (Service<PlatformOptions>() is { AttributionDevKey.Length: > 0 } or { AttributionAppId.Length: > 0 })
            Log.Info("An attribution account is set, but its events stay on this machine.");
        Service<UsageLog>().Record(UsageSource.Attribution, "Open App");
        Log.Info("The attribution service has started.");
    }
}
