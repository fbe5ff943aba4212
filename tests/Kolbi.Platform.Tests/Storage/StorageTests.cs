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
        using (new DeviceCulture("de-DE"))
        {
            host.Engine.Do(() =>
            {
                Settings.SetString("gone", "soon");
                Settings.SetFloat("volume", 0.25f);
                Settings.SetString("day", "2027-03-17T09:30:00Z");
                Settings.DeleteKey("gone");
            });
        }

        host.Restart();
        Assert.Equal(0.25f, Settings.GetFloat("volume"));
        Assert.Equal("2027-03-17T09:30:00Z", Settings.GetString("day"));
        Assert.False(Settings.HasKey("gone"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Tutorial\": \"1")]
    [InlineData("[1]")]
    public void Damaged_files_do_not_stop_the_start(string damage)
    {
        host.Restart(() =>
        {
            File.WriteAllText(Path.Combine(host.Options.DataDir!, "settings.json"), damage);
            File.WriteAllText(Path.Combine(host.Options.DataDir!, "session.json"), damage);
        });
        Assert.False(Settings.HasKey("Tutorial") || host.Get<Authentication>().HasKeptSession);

        host.Engine.Do(() => Settings.SetInt("Tutorial", 1));
        host.Restart();
        Assert.Equal(1, Settings.GetInt("Tutorial"));
    }

    [Fact]
    public void A_data_folder_serves_one_instance_and_only_its_owner()
    {
        Assert.Throws<FolderInUseException>(() => AppFolders.Open(host.Options.DataDir));
        host.Engine.Await(host.Get<Authentication>().SignInAnonymouslyAsync);
        host.Engine.Do(Usage.GiveConsent).Do(() => Usage.Record(UsageSource.Analytics, "Hello")).Step();
        if (OperatingSystem.IsWindows())
            return;

        const UnixFileMode Owner = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        foreach (var path in Directory.GetFileSystemEntries(host.Options.DataDir!).Append(host.Options.DataDir!))
            Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(path) & ~Owner);
    }

    [Fact]
    public void Events_are_recorded_only_between_consent_and_the_clearing_of_the_settings()
    {
        host.Engine.Do(() =>
        {
            Usage.Record(UsageSource.Analytics, "Before");
            Usage.GiveConsent();
            Usage.Record(UsageSource.Analytics, "During\nforged line");
            Settings.DeleteAll();
            Usage.Record(UsageSource.Analytics, "After");
        }).Step();
        Assert.EndsWith("During forged line", Assert.Single(File.ReadAllLines(Usage.FilePath)));
    }

    [Fact]
    public void The_event_file_does_not_grow_without_end()
    {
        var name = new string('x', UsageLog.MaxFileBytes / 10);
        host.Engine.Do(Usage.GiveConsent);
        for (var i = 0; i < 50; i++)
            host.Engine.Do(() => Usage.Record(UsageSource.Analytics, name + i)).Step();

        var bytes = Directory.GetFiles(host.Options.DataDir!, "usage*").Sum(file => new FileInfo(file).Length);
        Assert.InRange(bytes, 1, 2 * (UsageLog.MaxFileBytes + name.Length));
        Assert.EndsWith("x49", File.ReadLines(Usage.FilePath).Last());
    }
}
