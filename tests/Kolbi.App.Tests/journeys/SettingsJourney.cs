/*
 * Drives the settings pages of a running test app by taps, then checks the result where the app
 * keeps it: sound sources, scheduled notifications, the player record, the settings store and the
 * clipboard. AtSettings opens the page from the home screen; the test of the policy documents
 * begins with a fresh app instead and stays short of signing in. The calls chain, so taps and
 * waits run strictly in the order written.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public class SettingsJourney
{
    [Fact]
    public void ASliderSetsItsOwnVolumeAndUnmutingGoesToFull()
    {
        using var app = AtSettings();
        var sound = app.Hub.soundManager;
        // Read before the first tap, so the last assertion can show that neither the music slider
        // nor its mute button moved the effects volume.
        var effects = sound.soundEffect.Volume;

        app.Tap("Settings_Music/Slider");
        Assert.Equal(0.5, sound.BGMsource.Volume, 0.02);
        app.Tap("Settings_Music/Mute");
        Assert.Equal(0, sound.BGMsource.Volume);
        Assert.Same(app.Hub.newSetting.OnOffImage[0], app.Hub.newSetting.BgmMute.Sprite);
        app.Tap("Settings_Music/Mute");
        Assert.Equal((1, effects), (sound.BGMsource.Volume, sound.soundEffect.Volume));
    }

    [Fact]
    public void ReminderSwitchesAskForThePermissionThenScheduleAndCancel()
    {
        using var app = AtSettings().Tap("Settings_Reminders");
        var (settings, reminders) = (app.Hub.newSetting, app.Platform.Get<LocalNotifications>());
        int[] Hours()
        {
            // Lets the app work through the last switch before the schedule is read. Distinct then
            // folds several notifications at the same hour into one entry.
            app.Run(0.5);
            return [.. reminders.Scheduled.Select(due => due.DeliveryTime.Hour).Distinct().Order()];
        }

        app.Tap("Settings_Morning").Tap("Permission_Allow");
        Assert.Equal([18], Hours());
        Assert.Same(settings.OnOffImage[1], settings.NotiDoneWork.Sprite);

        app.Tap("Settings_AllReminders");
        Assert.Empty(reminders.Scheduled);
        app.Tap("Settings_Morning");
        Assert.Equal([9], Hours());
        Assert.Same(settings.OnOffImage[1], settings.NotiAll.Sprite);
        // With only 9 scheduled, the first tap clears everything and the second turns all
        // reminders on; taking lunch out leaves 9, 18 and 22.
        app.Tap("Settings_AllReminders").Tap("Settings_AllReminders").Run(0.5).Tap("Settings_Lunch");
        Assert.Equal([9, 18, 22], Hours());

        app.Back().UntilShown("Settings_Account").Back().UntilGone("Settings_Account");
    }

    [Fact]
    public void TheLanguageChangesAtOnceAndOutlivesARestart()
    {
        using var app = AtSettings();

        // The argument of the second wait is evaluated after the first has returned, so that text
        // is looked up once the Japanese title is showing.
        app.Tap("Settings/Japanese").UntilText("設定").UntilText(app.Text("Relationship_Lv1"));
        app.Restart().UntilHome().Tap("Home/Settings");

        Assert.True(app.Hub.newSetting.ToggleJP.IsOn);
        Assert.Equal(Languages.Japanese, app.Record.LocalText);
        Assert.Equal(Languages.Japanese, app.Platform.Get<SettingsStore>().GetString(Languages.SettingKey));
    }

    [Fact]
    public void ThePlayerIdIsCopiedWithoutItsPrefix()
    {
        using var app = AtSettings().Tap("Settings_Account").Tap("copy").UntilText("Copied");

        Assert.Equal(app.Record.personalData.PlayerId, app.Engine.Keyboard.Clipboard);
    }

    [Fact]
    public void TheDocumentsAreTheAppsOwnUnlessAWebsiteIsSet()
    {
        using var app = TestApp.Fresh().Tap("Boot_Download").Tap("Common_Continue");
        // Read again after the last tap, so this must be the device's live list and not a
        // snapshot.
        var opened = app.Platform.Device.OpenedUrls;

        app.Tap("Policy_Title").UntilText(app.Platform.Get<AppFolders>().Data).Back().UntilGone("Policy");
        app.Options.WebsiteUrl = "file:///etc";
        app.Tap("Terms_Title").UntilText(app.Text("Settings_BadLink"));
        Assert.Empty(opened);

        app.Options.WebsiteUrl = "https://example.org/kolbi/";
        app.Tap("Terms_Title");
        Assert.Equal([new Uri("https://example.org/kolbi/terms-of-use/")], opened);
    }

    [Fact]
    public void HelpPagesTurnBothWaysAndReopenAtTheFirst()
    {
        using var app = AtSettings().Tap("Help_Title");
        Assert.False(app.Has("Help/Previous"));

        // Three steps lead from the first page to the fourth and last, where Next disappears; one
        // step back is the chat page.
        app.Tap("Help/Next").Tap("Help/Next").Tap("Help/Next").UntilText(app.Text("Help_GiftsBody")).UntilGone("Help/Next");
        app.Tap("Help/Previous").UntilText(app.Text("Help_ChatBody"));
        app.Back().Tap("Help_Title").UntilText(app.Text("Help_TasksBody"));

        Assert.False(app.Shows(app.Text("Help_ChatBody")));
    }

    private static TestApp AtSettings() => TestApp.AtHome().Tap("Home/Settings");
}
