/*
 * Builds the boot scene's nodes and ties them to one FadeThenJumpToLogin, which does the work.
 * Build makes that component first, because the helpers both fill its fields through out arguments
 * and bind their buttons to its methods. The component then sits on the canvas, and showing the
 * canvas starts CheckDownloadSize. From there the component decides which of the notices built
 * here appears, and their buttons lead back into it.
 */
namespace Kolbi.App;

public static class BootScreen
{
    public const string LogoPath = "art/boot/logo.svg";
    /// <summary>
    /// TryShowPicture in the component builds this same path from the key "BG_AfterStart", so a
    /// renamed picture has to change in both places.
    /// </summary>
    public const string BackdropPath = "art/common/BG_AfterStart.svg";

    public static IEnumerable<Node> Build()
    {
        // The flag makes OnStart load the backdrop picture. Without it OnStart would go to
        // LoginAfterFade, which needs loginManager and lagSelectLogin, and neither is set in this
        // scene.
        var boot = new FadeThenJumpToLogin { isLoadingScene = true };
        var screen = Ui.Screen(
            "Boot",
            Ui.Backdrop().Assign(out boot.LoadScreenImage),
            Logo(),
            Ui.Column(
                    Space.XS,
                    Ui.Caption("Boot_Checking").Centered(),
                    Ui.Row(
                        Space.M, Ui.ProgressSlider().Grow().Assign(out boot.progressBar), Ui.Caption().Assign(out boot.ProgressText)))
                .Pad(Space.Margin, Space.M).Raised().AtBottom(320, sides: 160).Hidden().Assign(out boot.ProgressPanel));

        // Arguments are evaluated before the node is made, so the component's notice fields are
        // filled by the time OnShown can start the check that hides and shows them.
        var canvas = new Node(
            "Canvas", screen, Download(boot), Update(boot), NoSpace(boot), Unreachable(boot), Failed(boot), Restored(boot),
            Damaged(boot),
            FolderTrouble(boot, "FolderUnusable", out boot.FolderUnusable, out boot.FolderUnusableText),
            FolderTrouble(boot, "FolderNotPrivate", out boot.FolderNotPrivate, out boot.FolderNotPrivateText));
        return
        [
            SceneBasics.Build(out _),
            new Node("Clock").With(new WorldTimeAPI()),
            new Node("Recording").With(new ScreenRecordingStarter()),
            LoadingScreen.Build(),
            canvas.With(new Canvas(), boot).OnShown(boot.CheckDownloadSize),
        ];
    }

    public static Node Logo() => Ui.Picture(LogoPath).Sized(640, 576).At(Anchor.Center, y: 310);

    /// <summary>
    /// The tag starts without text; OnDownloadSizeChecked writes the measured size into it just
    /// before it shows this sheet.
    /// </summary>
    private static Node Download(FadeThenJumpToLogin boot) => Ui.Sheet(
            "Download",
            Ui.Row(
                Space.M,
                Ui.IconDisc("download", size: 128),
                Ui.Heading("Boot_DownloadTitle").Grow(),
                Ui.Tag(null, Palette.AccentText, Palette.Tint).Assign(out boot.TotalSize)),
            Ui.Body("Boot_DownloadBody").Tinted(Palette.SoftInk),
            Ui.PrimaryButton("Boot_Download", boot.StartDownload),
            Ui.QuietButton("Common_Quit", boot.CancleQuit))
        .Set<Image>(scrim => scrim.Color = Color.Clear).Assign(out boot.TotalSizeDownload);

    private static Node Update(FadeThenJumpToLogin boot) => Ui.Notice(
            "Update", "sparkle", "Boot_UpdateTitle", Ui.Explanation("Boot_UpdateBody"),
            Ui.PrimaryButton("Boot_Update", boot.LinktoStore),
            Ui.SecondaryButton("Common_Quit", boot.CancleQuit))
        .Assign(out boot.UpdateNow);

    /// <summary>
    /// Besides a download larger than the free space, a failed request and an unusable folder also
    /// end here when DiskSpace.IsLow.
    /// </summary>
    private static Node NoSpace(FadeThenJumpToLogin boot) =>
        Trouble(boot, "NoSpace", "Boot_NoSpaceTitle", "Boot_NoSpaceBody").Assign(out boot.Error);

    private static Node Unreachable(FadeThenJumpToLogin boot) =>
        Trouble(boot, "Unreachable", "Boot_UnreachableTitle", "Boot_UnreachableBody").Assign(out boot.Unreachable);

    private static Node Failed(FadeThenJumpToLogin boot) =>
        Trouble(boot, "Failed", "Boot_FailedTitle", "Boot_FailedBody").Assign(out boot.Failed);

    /// <summary>
    /// The explanation is filled by TellOfLocalData. Its button goes on with the version check
    /// alone and does not repeat the look at the local data.
    /// </summary>
    private static Node Restored(FadeThenJumpToLogin boot) => Ui.Notice(
            "Restored", "sparkle", "Boot_RestoredTitle", Ui.Explanation().Assign(out boot.RestoredText),
            Ui.PrimaryButton("Common_Ok", boot.AfterRestoreNotice).AsBack())
        .Assign(out boot.Restored);

    private static Node Damaged(FadeThenJumpToLogin boot) => Ui.Notice(
            "Damaged", "warning", "Boot_DamagedTitle", Ui.Explanation().Assign(out boot.DamagedText),
            Ui.PrimaryButton("Boot_StartFresh", boot.StartFresh),
            Ui.SecondaryButton("Common_Quit", boot.CancleQuit))
        .Assign(out boot.Damaged);

    /// <summary>The title's key is made of the name; the body names the folder, so it is filled when shown.</summary>
    private static Node FolderTrouble(FadeThenJumpToLogin boot, string name, out Node notice, out Label body) =>
        Ui.Notice(
                name, "warning", $"Boot_{name}Title", Ui.Explanation().Assign(out body),
                Ui.PrimaryButton("Common_Retry", boot.CheckDownloadSize),
                Ui.SecondaryButton("Common_Quit", boot.CancleQuit))
            .Assign(out notice);

    /// <summary>
    /// Retry runs the whole check again, which first hides the notice it was pressed on. The caller
    /// assigns the node to its field.
    /// </summary>
    private static Node Trouble(FadeThenJumpToLogin boot, string name, string titleKey, string bodyKey) => Ui.Notice(
        name, "warning", titleKey, Ui.Explanation(bodyKey),
        Ui.PrimaryButton("Common_Retry", boot.CheckDownloadSize),
        Ui.SecondaryButton("Common_Quit", boot.CancleQuit));
}
