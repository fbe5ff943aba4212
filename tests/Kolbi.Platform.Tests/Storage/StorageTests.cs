/*
 * Covers what the program keeps in its data folder: the settings, the instance lock, the cache
 * folder and the file of usage events. The settings and usage tests work through the host's
 * engine, while the folder tests open a separate folder "other" with AppFolders, because the host
 * is using its own. Two exceptions are kept apart: FolderInUseException for a lock that another
 * process holds, and FolderUnusableException for a folder or lock that cannot be made or opened.
 */
namespace Kolbi.Platform.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly PlatformHost host = new();

    private SettingsStore Settings => host.Get<SettingsStore>();

    private UsageLog Usage => host.Get<UsageLog>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_last_change_before_closing_is_kept_whatever_the_culture()
    {
        // German writes 0.25 as "0,25". The value is set under that culture and read after it has
        // ended, so a number stored in the local form would not come back right.
        using (new DeviceCulture("de-DE"))
        {
            host.Engine.Do(() =>
            {
                Settings.SetString("gone", "soon");
                Settings.SetFloat("volume", 0.25f);
                // Text that looks like a date has to come back letter for letter.
                Settings.SetString("day", "2027-03-17T09:30:00Z");
                Settings.DeleteKey("gone");
            });
        }

        // No engine step runs between the changes and the restart, so closing itself must see to
        // it that they are saved.
        host.Restart();
        Assert.Equal(0.25f, Settings.GetFloat("volume"));
        Assert.Equal("2027-03-17T09:30:00Z", Settings.GetString("day"));
        Assert.False(Settings.HasKey("gone"));
    }

    [Fact]
    public void A_lock_held_by_another_process_is_another_instance()
    {
        var folder = Directory.CreateDirectory(Path.Combine(host.Options.DataDir!, "other")).FullName;
        var lockFile = Path.Combine(folder, "instance.lock");
        File.WriteAllText(lockFile, "");
        if (!OperatingSystem.IsLinux())
            return;

        // flock(1) takes the same kind of lock as the program, and says so once it holds it.
        var start = new System.Diagnostics.ProcessStartInfo("flock", [lockFile, "sh", "-c", "echo held; exec sleep 30"])
        {
            RedirectStandardOutput = true,
        };
        using var holder = System.Diagnostics.Process.Start(start)!;
        try
        {
            // Waits until flock reports that it holds the lock; otherwise Open could get there
            // first.
            Assert.Equal("held", holder.StandardOutput.ReadLine());
            // Dispose is reached only if Open does not throw, so a failing test leaves no folder
            // open.
            Assert.Throws<FolderInUseException>(() => AppFolders.Open(folder).Dispose());
        }
        finally
        {
            // flock runs the command as a child that shares the lock, so killing flock alone would
            // leave it held until the sleep ends.
            holder.Kill(entireProcessTree: true);
        }
    }

    [Theory]
    [InlineData("a file in place of the data folder")]
    [InlineData("a file in place of the cache")]
    [InlineData("a lock that cannot be opened")]
    public void A_folder_that_cannot_be_made_or_written_is_named_and_not_taken_for_a_running_instance(string how)
    {
        var folder = Path.Combine(host.Options.DataDir!, "other");
        // The folder that the error must name: the data folder itself, except where only the cache
        // in it is blocked.
        var named = folder;
        switch (how)
        {
            case "a file in place of the data folder":
                File.WriteAllText(folder, "");
                break;
            case "a file in place of the cache":
                named = Path.Combine(Directory.CreateDirectory(folder).FullName, "cache");
                File.WriteAllText(named, "");
                break;
            default:
                if (OperatingSystem.IsWindows())
                    return;

                // As on a read-only disk, the lock is there, but not held by anyone.
                File.CreateSymbolicLink(Path.Combine(Directory.CreateDirectory(folder).FullName, "instance.lock"), "/nowhere/lock");
                break;
        }

        // The exact type is required, so a FolderInUseException would fail the test.
        var error = Assert.Throws<FolderUnusableException>(() => AppFolders.Open(folder).Dispose());
        Assert.Equal(named, error.Folder);
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Events_are_recorded_only_between_consent_and_the_clearing_of_the_settings()
    {
        host.Engine.Do(() =>
        {
            Usage.Record(UsageSource.Analytics, "Before");
            Usage.GiveConsent();
            // The line break is written as a space, so one event stays on one line and cannot pass
            // for two.
            Usage.Record(UsageSource.Analytics, "During\nforged line");
            // Clearing the settings takes the consent with it, so "After" is not recorded.
            Settings.DeleteAll();
            Usage.Record(UsageSource.Analytics, "After");
        }).Step();
        Assert.EndsWith("During forged line", Assert.Single(File.ReadAllLines(Usage.FilePath)));
    }

    [Fact]
    public void The_event_file_does_not_grow_without_end()
    {
        // Each name is a tenth of the limit, so the 50 events below come to about five times what
        // one file may hold.
        var name = new string('x', UsageLog.MaxFileBytes / 10);
        host.Engine.Do(Usage.GiveConsent);
        for (var i = 0; i < 50; i++)
            host.Engine.Do(() => Usage.Record(UsageSource.Analytics, name + i)).Step();

        var bytes = Directory.GetFiles(host.Options.DataDir!, "usage*").Sum(file => new FileInfo(file).Length);
        // Leaves room for two full files, each one event over the limit; the lower bound shows
        // that something was written.
        Assert.InRange(bytes, 1, 2 * (UsageLog.MaxFileBytes + name.Length));
        // Making room must cost old events, not the newest: the last i is 49.
        Assert.EndsWith("x49", File.ReadLines(Usage.FilePath).Last());
    }
}
