/*
 * Creates ShareNative, the share sheet and the capture popups, and fills the fields through which
 * they reach one another. The camera shortcut starts a capture; ShareNative then shows the card,
 * whose buttons save the picture or open the sheet. An accepted share of a capture shows the mark,
 * which goes when the card closes. Build has to finish before the first capture or share, which
 * use these fields.
 */
namespace Kolbi.App;

public static class SharingScreen
{
    public static void Build(MainShell shell)
    {
        var sharing = shell.Hub.shareManager = shell.AddService(new ShareNative());
        var sheet = new ShareSheet();
        sharing.Sheet = sheet;
        shell.AddPopup(Sheet(sheet));

        // The frame is clear of the header and the navigation bar.
        shell.Navigation.ScreenOf(MainTab.Home).Add(
            Ui.Stage(Ui.Layer().Sized(680, 850).At(Anchor.Top, y: -330).Assign(out sharing.transformRef)));
        // A capture makes these transparent while it copies the screen. The shell's nodes are read
        // now, so they must already be set.
        sharing.KeptOutOfPictures = [shell.LeftShortcuts, shell.RightShortcuts];
        shell.AddShortcut(HomeShortcut.Camera, "camera", "Home_Camera", () =>
        {
            shell.Hub.trackingEventManager.CaptureScreenEvent();
            sharing.ShareFromMainMenu();
        });

        sharing.polaloyObject =
            shell.AddPopup(CaptureCard("HomeCapture", sharing, sharing.ShareButtonFromMainMenu, out sharing.test01));
        // Both cards save through SaveImage, which takes the last capture, whichever card shows
        // it.
        sharing.polaloyObject2 = shell.AddPopup(CaptureCard("GameCapture", sharing, sharing.ShareButtonDBA, out sharing.test02));
        sharing.shareSuccess = shell.AddPopup(Ui.Middle(SharedMark().At(Anchor.Bottom, y: 188)));
    }

    /// <summary>Says that a share has counted.</summary>
    public static Node SharedMark() =>
        Ui.Row(Space.S, Ui.Icon("check", Palette.CalmText, 40), Ui.Caption("Share_Thanks").Bold().Tinted(Palette.CalmText))
            .Pad(Space.L, Space.S).Background(Palette.CalmTint, Image.Round).With(Entrance.Pop()).Named("Shared")
            .OnShown(WarningBoxes.Dismiss);

    /// <summary>
    /// The Assign calls fill the component's fields, and With attaches it to the node that it shows
    /// and hides.
    /// </summary>
    private static Node Sheet(ShareSheet sheet) => Ui.Sheet(
            "ShareSheet",
            Ui.Header("Common_Share", onClose: sheet.Cancel),
            Ui.Card(
                Ui.Picture(radius: Metrics.SmallCorner).Tall(560).Assign(out sheet.Preview),
                Ui.Column(
                    Space.XS,
                    Ui.Body().Bold().Centered().Assign(out sheet.Subject),
                    Ui.Caption().Centered().Assign(out sheet.Text))),
            Ui.Column(
                    Space.M,
                    Ui.PrimaryButton("Share_SavePicture", () => sheet.SavePicture().Forget(), "download"),
                    Ui.SecondaryButton("Share_CopyPicture", sheet.CopyPicture, "image"))
                .Assign(out sheet.PictureActions),
            Ui.SecondaryButton("Share_CopyText", sheet.CopyText, "copy"))
        .With(sheet);

    private static Node CaptureCard(string name, ShareNative sharing, Action share, out Image preview)
    {
        // Declared ahead because the close button's lambda needs the card before Dialog returns
        // it; the variable is read on a tap, when it is set.
        Node card = null!;
        // The 640 by 800 picture has the 4:5 shape of the 680 by 850 home frame, so Cover fills it
        // without cropping that capture.
        var photo = Ui.Column(
                Space.M,
                Ui.Picture(fit: ImageFit.Cover, radius: Space.XS).Sized(640, 800).Assign(out preview),
                Ui.Body("Share_PhotoCaption").Bold().Tinted(Palette.SoftInk).Centered())
            .Pad(Space.L).Raised(Space.S).AlignSelf(Alignment.Center).Set(frame => frame.Rotation = 2);
        // OnHidden reads shareSuccess as the card closes, since Build assigns that field only
        // after making both cards.
        return card = Ui.Dialog(
                name,
                Ui.Header("Share_PhotoTitle", onClose: () => card.Hide()),
                photo,
                Ui.Gap(Space.XS),
                Ui.Row(
                    Space.S,
                    Ui.SecondaryButton("Common_Save", sharing.SaveImage, "download").Grow(),
                    Ui.PrimaryButton("Common_Share", share, "share").Grow()))
            .OnHidden(() => sharing.shareSuccess.Hide());
    }
}
