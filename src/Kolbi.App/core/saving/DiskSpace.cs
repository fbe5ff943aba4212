namespace Kolbi.App;

public static class DiskSpace
{
    /// <summary>A write that failed has given its room back, so a disk that was too full for it is seldom at zero.</summary>
    private const int LowMegabytes = 64;

    /// <summary>Then the disk, and not the network, is the likely reason why a download or a save failed.</summary>
    public static bool IsLow
    {
        get
        {
            var services = Runtime.Current.Services;
            return services.Get<IDevice>().FreeMegabytes(services.Get<AppFolders>().Data) < LowMegabytes;
        }
    }
}
