/*
 * Follows pictures and texts from the screens that offer them, through the share sheet, to the
 * device and the server. Tests start a share from the camera, from a result popup or straight from
 * the share manager, then compare saved files, copied bytes, requests and logged events. Result
 * popups are either spawned for one use and destroyed on closing, or kept and filled again. Spawn
 * and Popups place test nodes beside the app's own popups, while Saved, Sent and Events read back
 * what a share left behind.
 */
using Kolbi.App.Testing;
using SkiaSharp;

namespace Kolbi.App.Tests.Journeys;

public class SharingJourney
{
    [Fact]
    public void APhotoOfKolbiIsSavedAsAPngAndShared()
    {
        using var app = TestApp.AtHome();

        app.Tap("Camera").Tap("Common_Save").UntilText(app.Text("Share_Saved"));

        var file = Assert.Single(Saved(app));
        Assert.Matches(@"^Kolbi Daily\d+\.png$", Path.GetFileName(file));
        using var photo = SKBitmap.Decode(file);
        // The photo must have the size of the frame on screen, with fractions cut off. More than
        // 100 distinct colours rule out a blank or nearly blank picture.
        var frame = app.Hub.shareManager.transformRef.ScreenRect;
        Assert.Equal(((int)frame.Width, (int)frame.Height), (photo.Width, photo.Height));
        Assert.True(photo.Pixels.Distinct().Count() > 100);

        app.Tap("Common_Share").Tap("Share_CopyPicture").UntilShown("Shared");
        // Byte equality shows that the shared picture is the very PNG that was saved, not a second
        // capture.
        Assert.Equal(File.ReadAllBytes(file), app.Platform.Device.CopiedPicture);
        Assert.Equal(2, Sent(app, "userAction"));
        Assert.Equal(["CaptureScreen", "ShareHomePage"], Events(app));
        app.Back().UntilGone("Shared");
    }

    [Fact]
    public void AGamesCaptureLeavesItsControlsOutAndPutsThemBack()
    {
        using var app = TestApp.AtHome();
        var (sharing, game) = (app.Hub.shareManager, app.Hub.minigameController.rPS.dBAManger);
        // Builds the capture area by hand: a calm box holding the answer controls as a
        // danger-coloured box. A calm pixel at the centre then proves that the controls were
        // hidden during the capture, and IsShown that they came back afterwards.
        app.Do(() => Popups(app).Add(Ui.Box(Palette.Calm).Sized(400).At(Anchor.Center).Assign(out sharing.transformRef2)
            .With(Ui.Box(Palette.Danger).Assign(out game.AnswerSubGroup))));

        app.Do(sharing.ShareFromDBA).UntilShown("GameCapture").Tap("Common_Share").Tap("Share_CopyPicture").UntilShown("Shared");

        using var picture = SKBitmap.Decode(app.Platform.Device.CopiedPicture);
        Assert.Equal((SKColor)Palette.Calm, picture.GetPixel(picture.Width / 2, picture.Height / 2));
        Assert.True(game.AnswerSubGroup.IsShown);
    }

    [Fact]
    public void OnlyACompletedShareThatTheServerAcceptsIsMarked()
    {
        using var app = TestApp.AtHome();
        var result = Spawn(app, popup => popup.SetWinState("Done", "", 2.5f, true, ShareType.Task, 0));
        Assert.Equal(["2.5"], app.ShownTexts("Result/points"));
        Assert.False(app.Has("Result/token"));

        // Closing the sheet without choosing anything is no share, so after half a second there is
        // still no request.
        app.Tap("Result/Share").UntilShown("ShareSheet").Back().Run(0.5);
        Assert.Equal(0, Sent(app, "share"));

        // The refusal stays in force through the extra half second, so the app has time to handle
        // the reply before the missing mark is checked. Waiting for the request alone would let
        // the assertion run too early.
        using (app.Network.Reply("share", "fail"))
            app.Tap("Result/Share").Tap("Share_CopyText").Until(() => Sent(app, "share") == 1).Run(0.5);
        Assert.False(app.Has("Result/Shared"));

        app.Tap("Result/Share").Tap("Share_SavePicture").UntilShown("Result/Shared");
        using var picture = SKBitmap.Decode(Assert.Single(Saved(app)));
        Assert.Equal(1080, picture.Width);

        // A popup spawned from the template is destroyed on closing, unlike the kept one that
        // another test shows twice.
        app.Back().Run(0.1);
        Assert.True(result.IsDestroyed);

        // Each completed share is recorded as it is reported, whatever the server then says; the abandoned one is not.
        Assert.Equal(["ShareActivitiesPage", "ShareActivitiesPage"], Events(app));
    }

    [Fact]
    public void APictureThatCannotBeSavedLeavesTheSheetOpen()
    {
        using var app = TestApp.AtHome();
        // A plain file at the path of the pictures folder makes it impossible to create a folder
        // there, so saving fails on the real file system.
        File.WriteAllText(app.Platform.Get<AppFolders>().Pictures, "a file in the folder's place");
        app.Log.Expect("not saved");

        app.Tap("Camera").Tap("Common_Share").Tap("Share_SavePicture").UntilText(app.Text("Share_SaveFailed"));

        Assert.Equal(0, Sent(app, "share"));
        // The failed save must leave the sheet usable: another way of sharing still completes from
        // it.
        app.Tap("Share_CopyText").UntilShown("Shared");
    }

    [Fact]
    public void ANarrowWindowsShortcutsStayOutOfThePhoto()
    {
        using var app = TestApp.AtHome(prepare: fresh => fresh.Engine.Runtime.ScreenSize = new Vector2(400, 1000));
        // Magenta serves as a marker: one such pixel in the photo would mean that the shortcuts
        // were captured. The parent's opacity of 1 shows that they are visible again afterwards.
        app.Do(() => app.Find("Home/Story").Background(Color.Hex(0xFF00FF)));

        app.Tap("Camera").UntilShown("HomeCapture");

        using var photo = SKBitmap.FromImage(app.Hub.shareManager.sharePicFromMainMenu);
        Assert.DoesNotContain(SKColors.Magenta, photo.Pixels);
        Assert.Equal(1, app.Find("Home/Story").Parent!.Opacity);
    }

    [Fact]
    public void ARefilledPopupShowsAndSharesOnlyItsNewResult()
    {
        using var app = TestApp.AtHome();
        WinStateController result = null!;
        app.Do(() => Popups(app).Add(ResultPopup.Kept(out result)));
        // The first filling is a win shared as a task. Its animation must reach Idle before the
        // popup is closed, so that the second filling meets a popup that has run its full course.
        app.Do(() =>
        {
            result.Node.Show();
            result.SetWinStatex("Won", "", 0, true, ShareType.Task, 1, 0, null);
        });
        app.Until(() => result.AreaComAnim?.AnimationName == "Idle").Back();

        app.Do(() =>
        {
            result.Node.Show();
            result.SetWinState("Lost", "", 5, false, ShareType.RPS, 20);
        });

        // The second filling gives 5 points and 20 tokens but no hearts, and it is a loss, so the
        // other figure shows. Anything left over from the win would break these tuples.
        Assert.Equal((true, true, false), (app.Has("Result/points"), app.Has("Result/token"), app.Has("Result/heart")));
        Assert.Equal((false, true), (result.KolbiChibi.IsShown, result.KolbiChibiLose.IsShown));
        // The share type picks the request: this game reports to shareYingchub, so a request to
        // share would mean that the old type was still in use.
        app.Tap("Result/Share").Tap("Share_CopyText").Until(() => Sent(app, "shareYingchub") == 1);
        Assert.Equal(0, Sent(app, "share"));
    }

    [Fact]
    public void TheAdventureShowsItsChapterAndRewardsTheShare()
    {
        using var app = TestApp.AtHome();
        var chapter = new DndChapterData { Winstate = Sprite.Load("art/share/ShareMinigame.svg") };
        var result = Spawn(app, popup => popup.SetWinStatex("The end", "", 0, true, ShareType.Dnd, 0, 0, chapter));
        Assert.Equal((true, false), (result.WinstateDND.IsShown, result.KolbiChibi.IsShown));

        // This request is recognised by its body, not by the end of its address as in Sent.
        // Waiting for the overlay to go ensures that the reply has been handled before the counts
        // are read.
        app.Tap("Result/Share").Tap("Share_CopyText")
            .Until(() => app.Network.Requests().Any(request => request.Text.Contains("checkShareDND"))).UntilGone("Busy");

        Assert.Equal(0, Sent(app, "userAction"));
        Assert.Equal(["ShareDND"], Events(app));
    }

    [Fact]
    public void SharesWithoutAPopupCarryTheirOwnWordsAndPictures()
    {
        using var app = TestApp.AtHome();
        var sharing = app.Hub.shareManager;

        app.Do(sharing.ShareButtonFromSetting).UntilShown("ShareSheet");
        // The share from the settings has no picture, so the sheet offers no way to save one.
        Assert.False(app.Has("Share_SavePicture"));

        app.Back().Do(() => sharing.ShareButtonFromInv("K0DE", _ => { })).UntilShown("ShareSheet");
        Assert.Equal(2, app.ShownTexts("ShareSheet").Count(text => text.Contains("K0DE")));

        app.Back().Do(sharing.shareButton).UntilText("Hello world!").Tap("Share_CopyPicture").Run(0.5);
        app.Do(() => sharing.ShareFromWinstate("Won", "Three in a row")).UntilText("Three in a row").Tap("Share_CopyPicture");
        // Run is evaluated before the count, so a request sent late would still be seen.
        Assert.Equal(0, Sent(app.Run(0.5), "share"));

        // Null means that no answer has come yet. A refusal sets false, which never satisfies the
        // wait, so only an accepted share lets the test pass.
        bool? verdict = null;
        app.Do(() => sharing.checkShareMainMenu(ShareOutcome.Shared, accepted => verdict = accepted));
        app.Until(() => verdict == true);
    }

    private static WinStateController Spawn(TestApp app, Action<WinStateController> fill)
    {
        // Assigned inside the action given to Do; the return relies on Do having run it by then.
        WinStateController result = null!;
        app.Do(() => fill(result = ResultPopup.Template.Spawn(Popups(app))));
        return result;
    }

    private static Node Popups(TestApp app) => app.Hub.shareManager.polaloyObject.Parent!;

    /// <summary>
    /// Directory.GetFiles throws if the folder does not exist, so call this only after a picture
    /// has been saved.
    /// </summary>
    private static string[] Saved(TestApp app) =>
        Directory.GetFiles(Path.Combine(app.Platform.Get<AppFolders>().Pictures, "Kolbi"));

    /// <summary>
    /// The slash keeps similar names apart: "share" matches an address ending in /share but not one
    /// ending in /shareYingchub.
    /// </summary>
    private static int Sent(TestApp app, string request) =>
        app.Network.Requests().Count(seen => seen.Address.AbsolutePath.EndsWith("/" + request));

    /// <summary>
    /// Returns the whole text after the prefix, in log order, so comparing it with a list also
    /// checks the sequence of events.
    /// </summary>
    private static IEnumerable<string> Events(TestApp app) =>
        app.Log.Lines.Where(line => line.StartsWith("event fire = ", StringComparison.Ordinal)).Select(line => line["event fire = ".Length..]);
}
