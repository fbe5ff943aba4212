/*
 * Builds the three steps between a character and a chapter: a sheet that lists the chapters, a
 * page of details, and a picture intro reached from that page. The details page and the intro both
 * begin the chapter through the same DndDetailsChapter.StartGame. Details must be built before
 * Pictures, because it creates the DndDetailsChapter to which the intro's button binds. Nodes that
 * change with the chapter are handed to the controller or to that component.
 */
namespace Kolbi.App;

/// <summary>The way from a character to a chapter: the list, the details and the picture intro.</summary>
public static class ChapterPanels
{
    private const float EntryHeight = 240;
    private const float PictureHeight = 738;
    private const float CoverHeight = 856;

    public static IEnumerable<Node> Build(DNDController game)
    {
        // Entry is passed as a method, not as a finished node. Each call makes a new
        // DndSideChapterPrefab with its own labels, so rows do not share state.
        game.dndChapterPrefab = new Template<DndSideChapterPrefab>(Entry);
        return [List(game).Assign(out game.ChapterSideObj), Details(game), Pictures(game).Assign(out game.PictureIntro)];
    }

    private static Node List(DNDController game) => Ui.Sheet(
        "AdventureChapters",
        Ui.Header("Dnd_Chapters", onClose: game.DisableSideChapter),
        Ui.Column(Space.M).Assign(out game.chapterSideT));

    private static Node Entry()
    {
        // The component is made before the nodes because they are written straight into its
        // fields. It carries both box pictures, so a row can change its background.
        var entry = new DndSideChapterPrefab
        {
            boxStore = [Sprite.Load("art/adventure/chapter-box.svg"), Sprite.Load("art/adventure/chapter-box-soon.svg")],
        };
        return Ui.Picture(fit: ImageFit.Cover, radius: Metrics.Corner).Assign(out entry.bgBox)
            .With(Ui.Column(
                    Space.XS,
                    Ui.Caption().Bold().Tinted(Palette.StoryText).Assign(out entry.chapter),
                    Ui.Heading().Assign(out entry.nameChapter),
                    Ui.Body("Dnd_ComingSoon").Bold().Tinted(Palette.SoftInk).Assign(out entry.comingSoon))
                .Justify(Alignment.Center).Fill(new Insets(248, 0, 112, 0)))
            .Tall(EntryHeight).With(entry).Named("Chapter");
    }

    private static Node Details(DNDController game)
    {
        var details = game.dndDetailsChapter = new DndDetailsChapter();
        // Only the description scrolls. It grows into the space that is left, so a long text does
        // not push the price and the buttons off the page.
        return Ui.Page(
                "ChapterDetails",
                Ui.Header(null, onBack: Close).Assign(out details.header),
                Ui.Picture(fit: ImageFit.Cover, radius: Metrics.Corner).Tall(CoverHeight).Assign(out details.mainImage),
                Ui.Title().Assign(out details.nameChap),
                Ui.Scroll(Ui.Column(Space.None, Ui.Body().Assign(out details.detailChap))).Grow(),
                StoryParts.Price(StoryCatalogue.TurnPrice),
                Ui.SecondaryButton("Dnd_Pictures", OpenPictures, "image"),
                Ui.PrimaryButton("Dnd_Begin", details.StartGame, "media-play"))
            .With(details);

        void Close()
        {
            details.Node.Hide();
            // Hiding the page does not change the track by itself, so the music for choosing is
            // asked for here.
            game.playBGM(DNDController.ChoosingMusic);
        }

        void OpenPictures()
        {
            // StartStory takes no argument, so the chapter's ID has to be on the controller before
            // it is called.
            game.CurrentSelectChapter = details._dndChapterData.ChapterID;
            game.PictureIntro.Show();
            game.StartStory();
        }
    }

    // A page of the storybook, lying on its character's world.
    private static Node Pictures(DNDController game)
    {
        // The row of dots has a fixed length, AdventureCast.PicturesPerChapter, whichever chapter
        // is open, so a chapter's pictures have to match that count. The caption's minimum height
        // keeps the arrows in place when a caption is short.
        var page = Ui.Column(
                Space.M,
                Ui.Picture(fit: ImageFit.Cover, radius: Metrics.Corner).Tall(PictureHeight).Assign(out game.StoryMain),
                Ui.Column(Space.None, Ui.Body().Centered().Assign(out game.StoryCaption))
                    .Pad(Space.M, 0).Justify(Alignment.Center).AtLeast(height: 200),
                Ui.Layer(
                        Ui.IconButton("back", () => game.NextOrPre(isNext: false)).At(Anchor.Left).Named("Previous")
                            .Assign(out game.Pass),
                        Ui.PageDots(AdventureCast.PicturesPerChapter, out game.ShowPictureDot).At(Anchor.Center),
                        Ui.AccentIconButton("forward", () => game.NextOrPre(isNext: true)).At(Anchor.Right).Named("Next")
                            .Assign(out game.Next))
                    .Tall(Metrics.RowHeight))
            .Pad(Space.L).Background(Palette.Page, Metrics.SheetCorner);

        // The background is copied from the character choice at showing time, not at build time,
        // because the chosen character can change between openings. The translucent ink over it
        // sets off the white title.
        return Ui.Screen(
                "PictureIntro",
                Ui.Layer(Ui.Backdrop().Assign(out Image world), Ui.Box(Palette.Ink.WithAlpha(0.45f))),
                Ui.Row(Space.M, Ui.BackButton(() => game.PictureIntro.Hide()), Ui.Title("Dnd_Pictures").Tinted(Color.White))
                    .AtTop(Space.L, sides: Space.Margin),
                page.AtMiddle(sides: Space.Margin),
                Ui.PrimaryButton("Dnd_Begin", game.dndDetailsChapter.StartGame, "media-play")
                    .AtBottom(Space.L, sides: Space.Margin).Assign(out game.EndStoryButton))
            .Hidden().OnShown(() => world.Sprite = game.BGselect.Sprite);
    }
}
