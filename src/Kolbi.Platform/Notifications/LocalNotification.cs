namespace Kolbi.Platform;

public sealed class LocalNotification
{
    public int Id { get; set; }

    public string Title { get; set; } = "";

    public string Body { get; set; } = "";

    /// <summary>Device time.</summary>
    public DateTime DeliveryTime { get; set; }

    /// <summary>How late it may still be shown, as after the computer has slept. Without a limit it always is.</summary>
    public TimeSpan? Lifetime { get; set; }
}
