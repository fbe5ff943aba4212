namespace Kolbi.Platform;

/// <summary>The desktop's notification service. Called off the main thread.</summary>
public interface INotificationDisplay
{
    /// <summary>The service's own number for what it shows, or null when there is no service.</summary>
    Task<uint?> ShowAsync(string title, string body);

    Task WithdrawAsync(uint handle);
}
