/*
 * Plays the device for tests: it records what the app asks of it instead of doing it, and answers
 * with values that a test can set. PlatformHost hands it to the platform services.
 */
using System.Globalization;

namespace Kolbi.Platform.Testing;

public sealed class FakeDevice : IDevice
{
    public string AppVersion { get; set; } = "1.0.0";

    public CultureInfo Culture { get; set; } = CultureInfo.GetCultureInfo("en-US");

    /// <summary>
    /// In megabytes, and the same for every folder, as FreeMegabytes returns it unchanged.
    /// </summary>
    public long FreeSpace { get; set; } = 10_000;

    public List<Uri> OpenedUrls { get; } = [];

    public byte[]? CopiedPicture { get; private set; }

    public bool HasQuit { get; private set; }

    public bool KeepsScreenAwake { get; private set; }

    public bool HasRestarted { get; private set; }

    public void OpenUrl(Uri address) => OpenedUrls.Add(address);

    public bool CopyPicture(byte[] png)
    {
        CopiedPicture = png;
        return true;
    }

    public void KeepScreenAwake(bool awake) => KeepsScreenAwake = awake;

    public void Quit() => HasQuit = true;

    public void Restart() => HasRestarted = true;

    /// <summary>Whether the app has asked to end or to restart since the last call.</summary>
    public bool TakeQuitRequest()
    {
        // Read before both flags are cleared, so one request is reported once: after Quit the
        // first call gives true, the next false.
        var hasAsked = HasQuit || HasRestarted;
        HasQuit = HasRestarted = false;
        return hasAsked;
    }

    public long FreeMegabytes(string folder) => FreeSpace;
}
