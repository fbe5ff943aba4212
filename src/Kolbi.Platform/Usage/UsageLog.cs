using System.Globalization;

namespace Kolbi.Platform;

/// <summary>
/// Stands in for the analytics, attribution and recording services: event names go to a local file and never leave the
/// machine. Consent is a stored setting, so clearing the settings withdraws it.
/// </summary>
public sealed class UsageLog
{
    /// <summary>A full file becomes the one older file that is kept.</summary>
    public const int MaxFileBytes = 256 * 1024;

    private const string ConsentKey = "CollectData";

    private readonly SettingsStore settings;
    private readonly BackgroundWriter<string> writer;

    public UsageLog(string path, SettingsStore settings)
    {
        FilePath = path;
        this.settings = settings;
        writer = new BackgroundWriter<string>(path, Append);
    }

    public string FilePath { get; }

    public bool HasConsent => settings.GetInt(ConsentKey) == 1;

    public void GiveConsent() => settings.SetInt(ConsentKey, 1);

    /// <summary>Without consent the event is dropped, not kept for later.</summary>
    public void Record(UsageSource source, string name)
    {
        if (!HasConsent)
            return;

        var now = Runtime.Current.Clock.GetUtcNow();
        writer.Add(string.Create(CultureInfo.InvariantCulture, $"{now:u}\t{source}\t{name.ReplaceLineEndings(" ")}"));
    }

    /// <summary>Returns when every event is on the disk.</summary>
    public void Flush() => writer.Flush();

    /// <summary>Makes the file's folder again if it has gone.</summary>
    public Task<UsageLogStatus> CheckAsync() => Runtime.Current.MainThread.Offload(() => Task.FromResult(Check()));

    private UsageLogStatus Check()
    {
        try
        {
            PrivateFiles.CreateFolder(Path.GetDirectoryName(FilePath)!);
            return Path.Exists(FilePath) && new FileInfo(FilePath) is not { Exists: true, IsReadOnly: false }
                ? UsageLogStatus.NotWritable
                : UsageLogStatus.Available;
        }
        catch (Exception error) when (error.IsDiskFailure())
        {
            return UsageLogStatus.NotWritable;
        }
    }

    private void Append(IReadOnlyList<string> lines)
    {
        foreach (var line in lines)
        {
            if (new FileInfo(FilePath) is { Exists: true, Length: >= MaxFileBytes })
                File.Move(FilePath, FilePath + ".old", overwrite: true);

            using var file = new StreamWriter(PrivateFiles.OpenToWrite(FilePath, FileMode.Append));
            file.WriteLine(line);
        }
    }
}
