using System.Diagnostics;
using System.Globalization;
using Kolbi.Platform;
using SDL;

namespace Kolbi.Desktop;

internal sealed class DesktopDevice : IDevice
{
    private volatile bool quitting;
    private bool relaunch;

    public string AppVersion { get; } = typeof(DesktopDevice).Assembly.GetName().Version!.ToString(3);

    public CultureInfo Culture => CultureInfo.CurrentCulture;

    public bool IsQuitting => quitting;

    /// <summary>The app asks for the screen to stay awake; the window grants it only while it is in sight.</summary>
    public bool WantsScreenAwake { get; private set; }

    /// <summary>Only web addresses: anything else could start a program.</summary>
    public void OpenUrl(Uri address)
    {
        if (address.Scheme is not ("https" or "http") || !SDL3.SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"The address {address} was not opened.");
    }

    public bool CopyPicture(byte[] png) => PictureClipboard.Offer(png);

    public void KeepScreenAwake(bool awake) => WantsScreenAwake = awake;

    /// <summary>Safe from any thread.</summary>
    public void Quit() => quitting = true;

    public void Restart()
    {
        relaunch = true;
        Quit();
    }

    /// <summary>Call once the data folder is free again.</summary>
    public void RelaunchIfAsked(string[] args)
    {
        if (relaunch)
            Process.Start(Path.Combine(AppContext.BaseDirectory, "Kolbi"), args).Dispose();
    }
}
