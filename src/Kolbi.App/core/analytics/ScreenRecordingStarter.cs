namespace Kolbi.App;

/// <summary>Notes once that the app is in use; no picture is taken. It stands on a root node of its own.</summary>
public sealed class ScreenRecordingStarter : Component
{
    private const int KeyLength = 40;

    public static ScreenRecordingStarter instance => Runtime.Current.Services.Find<ScreenRecordingStarter>()!;

    protected override void OnCreate() => this.StayForLifeOfApp();

    protected override void OnStart()
    {
        if (instance != this)
            return;

        var key = Service<PlatformOptions>().RecordingProjectKey;
        if (!string.IsNullOrEmpty(key) && !(key.Length == KeyLength && key.All(char.IsAsciiHexDigitLower)))
            Log.Warning($"The recording project key is not {KeyLength} lower-case hexadecimal digits.");
        Service<UsageLog>().Record(UsageSource.Recording, "Started");
    }
}
