using System.Globalization;

namespace Kolbi.Platform;

/// <summary>What only the host of the app can do or know.</summary>
public interface IDevice
{
    /// <summary>Integers separated by dots.</summary>
    string AppVersion { get; }

    /// <summary>For the few texts that follow the device. Nothing on the wire does.</summary>
    CultureInfo Culture { get; }

    void OpenUrl(Uri address);

    /// <returns>False when the clipboard would not take it.</returns>
    bool CopyPicture(byte[] png);

    /// <summary>While asked, the screen neither sleeps nor blanks as long as the app is in sight; out of sight it may.</summary>
    void KeepScreenAwake(bool awake);

    void Quit();

    void Restart();

    /// <summary>Whole megabytes that the user may still fill on the disk of an existing folder.</summary>
    long FreeMegabytes(string folder) => new DriveInfo(folder).AvailableFreeSpace >> 20;
}
