namespace Kolbi.App;

/// <summary>Says once, at the start, when events will have nowhere to go.</summary>
public sealed class AnalyticsDependencyCheck : Component
{
    protected override void OnCreate() => CheckAsync().Forget();

    private static async Task CheckAsync()
    {
        var status = await Service<UsageLog>().CheckAsync();
        if (status != UsageLogStatus.Available)
            Log.Error($"Analytics are not available: {status}");
    }
}
