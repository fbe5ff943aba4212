/*
 * Saves a task, overwrites three small device files with empty, null, cut-off or wrongly typed
 * JSON during a restart, and expects the task to be there still.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Faults;

public sealed class DamagedFileTests
{
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"Tutorial": "1", "Langu""")]
    [InlineData($$"""{"{{Languages.SettingKey}}": "Elvish", "Tutorial": null, "Microphone": "7", "PLAYER": "[null]"}""")]
    public void TheAppStartsWithItsRecordWhateverTheDevicesSmallFilesHold(string content)
    {
        using var app = TestApp.AtHome().Tap("Nav/Tasks").Tap("Add").Type("Read").Press(Key.Enter);
        var (folder, player) = (app.Platform.Get<AppFolders>().Data, app.Record.personalData.PlayerId);

        app.Restart(() =>
        {
            // PLAYER becomes the real player's id, so that the last case damages an entry that
            // belongs to this player.
            foreach (var name in new[] { "settings.json", "permissions.json", "purchases.json" })
                File.WriteAllText(Path.Combine(folder, name), content.Replace("PLAYER", player));
        });

        // Losing the language choice is acceptable, so the app may ask for it again before it goes
        // home.
        if (app.Until(() => app.Has("Language") || app.Has("Home")).Has("Language"))
            app.Tap("Common_Continue");
        app.UntilHome().Tap("Nav/Tasks").UntilShown("Task/'Read'");
    }
}
