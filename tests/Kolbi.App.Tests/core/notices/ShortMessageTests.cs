/*
 * Follows short messages through the running app: their queue, their place on screen and their end
 * when a dialog opens. Messages are raised with `WarningBoxes.ShowText` and looked up under the
 * "Warning" node. Time moves only through `Run` and similar calls, so the waits decide what is on
 * screen.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests;

public class ShortMessageTests
{
    [Fact]
    public void MessagesShowOneAtATimeInTheirTurnAndARepeatIsNotSaidAgain()
    {
        using var app = TestApp.AtHome();

        app.Do(() =>
        {
            WarningBoxes.ShowText("First");
            WarningBoxes.ShowText("Second");
            // "First" is on screen and "Second" is waiting, so neither repeat may join the queue.
            WarningBoxes.ShowText("First");
            WarningBoxes.ShowText("Second");
        }).Run(0.1);
        Assert.Equal(["First"], app.ShownTexts("Warning"));

        // One waiting cuts the first short, but not at once.
        app.Run(1.3);
        Assert.Equal(["Second"], app.ShownTexts("Warning"));
        app.Run(Motion.Notice);
        Assert.False(app.Has("Warning"));
    }

    [Theory]
    [InlineData("Nav/Home", "Profile,Tokens,Hearts,Nav")]
    [InlineData("Nav/Tasks", "TaskScreen/Add,Nav")]
    public void AMessageKeepsClearOfTheHeaderTheAddButtonAndTheNavigationBar(string screen, string controls)
    {
        using var app = TestApp.AtHome().Tap(screen).Run(0.5);

        app.Do(() => WarningBoxes.ShowText("Saved")).Run(0.5);

        var message = app.Find("Warning/'Saved'").ScreenRect;
        Assert.All(
            controls.Split(','), control => Assert.False(app.Find(control).ScreenRect.Overlaps(message), control));
    }

    [Fact]
    public void ADialogTakesTheMessagesDown()
    {
        using var app = TestApp.AtHome().Tap("Home/Settings").Tap("Settings_Account").Tap("copy");
        app.Do(() => WarningBoxes.ShowText("Waiting")).UntilShown("Warning/'Copied'");

        app.Tap("Logout_Button").Run(0.2);

        Assert.False(app.Has("Warning"));
        // The waiting message must be dropped too, not shown once the dialog is up.
        Assert.False(app.Run(2).Has("Warning"));
    }
}
