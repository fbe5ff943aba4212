/*
 * Builds the focus music sheet: a header with a mute toggle, a looping disk carousel, a disk name,
 * the song list and the current song's name. Build creates the list and carousel components first,
 * and the node tree then fills their fields through Assign. Row and Disk are the factories behind
 * the two templates. A tap on either ends in NewMusicMainControll.Select, whose SongChanged event
 * turns the carousel.
 */
namespace Kolbi.App;

public static class FocusMusicSheet
{
    /// <summary>
    /// Serves as both the panel length of the snap list and the height of the strip, so the two
    /// stay equal.
    /// </summary>
    private const float DiskSize = 360;

    public static Node Build(GameManager hub)
    {
        // The list is put into the hub here because rows, disks and the carousel all reach it
        // through Hub.newMusicMainControll.
        var list = hub.newMusicMainControll = new NewMusicMainControll { MusicItem = new(Row) };
        var carousel = new ScrollSnapPomodoro
        {
            DiskMusic = new(Disk),
            Content = Ui.Layer(),
            scrollSnapList = new ScrollSnapList
            {
                PanelLength = DiskSize,
                Infinite = true,
                Effects = [new ScaleX { Aside = 0.68f }, new ScaleY { Aside = 0.68f }],
            },
        };
        // The carousel and its snap list refer to each other, so this second link has to wait
        // until the carousel object exists.
        carousel.scrollSnapList.scrollSnapPomodoro = carousel;
        var view = new ScrollView(carousel.Content) { Horizontal = true };
        return Ui.Sheet(
                "FocusMusic",
                Ui.Header("Focus_Music", onClose: () => list.Node.Hide(), controls: MuteToggle(hub.soundManager)),
                Ui.Layer(carousel.Content).With(view, new Mask(), carousel.scrollSnapList, carousel)
                    .Tall(DiskSize).Named("Disks"),
                Ui.Heading().Centered().OneLine().Named("DiskName").Assign(out carousel.nameMusic),
                Ui.Scroll(Ui.Column(Space.XS).Assign(out list.Content)),
                Ui.Row(Space.S, Ui.Small("Focus_CurrentSong"), Ui.Small().Bold().Assign(out list.MusicName))
                    .Justify(Alignment.Center))
            .With(list);
    }

    /// <summary>
    /// Both callbacks get the new state: true shows speaker-off and mutes, false shows speaker and
    /// unmutes.
    /// </summary>
    private static Node MuteToggle(SoundManager sound) =>
        Ui.Layer(Ui.Icon("speaker", Palette.SoftInk, 48).At(Anchor.Center).Assign(out Image icon))
            .Background(Color.Clear, Image.Round).Sized(Metrics.Target).Named("Mute")
            .AsToggle(
                muted => icon.Sprite = Ui.IconSprite(muted ? "speaker-off" : "speaker"),
                muted => (muted ? sound.MutePomodoro : (Action)sound.UnMutePomodoro)());

    private static Node Row()
    {
        // The component is made before its nodes so that Assign can fill its fields, which SetItem
        // later writes to.
        var row = new NewMusicControll();
        return Ui.Row(
                Space.M,
                Ui.Picture(fit: ImageFit.Cover, radius: Metrics.SmallCorner).Sized(Metrics.Target).Assign(out row.DisIm),
                Ui.Body().Bold().OneLine().Grow().Assign(out row.Mname),
                Ui.Icon("music", size: 48).Named("Current").Assign(out row.CurrentIcon))
            .Pad(new Insets(Space.S, Space.S, Space.L, Space.S)).Background(Palette.Card, Metrics.Corner)
            .Assign(out row.CurrentSong)
            .OnTap(() => row.SelectThisSong(isReCreate: true)).With(row);
    }

    private static Node Disk()
    {
        var disk = new DiskMusicManager();
        return Ui.Layer(
                Ui.Box(Color.Clear, Image.Round).Outlined(Color.White.WithAlpha(0.12f)).Fill(Space.S),
                Ui.Box(Color.Clear, Image.Round).Outlined(Color.White.WithAlpha(0.12f)).Fill(Space.L),
                Ui.Picture(fit: ImageFit.Cover, radius: Image.Round).Fill(Space.Margin).Assign(out disk.diskImage))
            .Background(Palette.Ink, Image.Round).OnTapQuietly(disk.Select).Named("Disk").With(disk);
    }
}
