/*
 * Builds the chapter menu and the StoryManager behind it. The story player is made first because
 * the manager requires it, then one card for each listed chapter, then the locks and dots, which
 * go to the manager as arrays. Position links everything: card i plays chapter i, and the manager
 * sets lock i of the main chapters and dot i from the saved record. The manager is attached to the
 * page, so showing the page makes it refresh those marks.
 */
namespace Kolbi.App;

public static class ChapterMenuScreen
{
    private const float CoverHeight = 496;

    public static void Build(MainShell shell)
    {
        var player = StoryScreen.Build(shell);
        (player.win, player.wint) = (ResultPopup.Template, shell.Popups);
        var menu = shell.Hub.storyManager = new StoryManager
        {
            storySystem = player,
            storyChapters = [.. Chapters.Main.Select(chapter => StoryChapterScripable.Load(chapter.Name))],
            storyChaptersSide = [.. Chapters.Side.Select(chapter => StoryChapterScripable.Load(chapter.Name))],
        };

        // The cards are put in a list so that each is built once. A lazy query would build new
        // cards each time it was read, and the dots and locks would then belong to nodes that are
        // not on the page.
        List<ChapterCard> main = [.. Chapters.Main.Select((chapter, i) => Card(chapter, () => menu.PlayThisChapter(i)))];
        List<ChapterCard> side = [.. Chapters.Side.Select((chapter, i) => Card(chapter, () => menu.PlayThisChapterSide(i)))];
        menu.storyChaptersRedObj = [.. main.Select(card => card.Dot)];
        menu.storyChaptersRedSideObj = [.. side.Select(card => card.Dot)];
        // Each main card gets a lock, the first included, and setStoryUI decides which ones show.
        menu.LockChapter = [.. main.Select(card => Lock(card, "Story_Locked"))];
        // Only cards marked NeedsLevel are kept, so a position here is not a chapter's position.
        // With the present chapters the array holds one lock, for SideChapter2.
        menu.LockChapter2 = [.. main.Concat(side).Where(card => card.NeedsLevel).Select(card => Lock(card, "Story_LevelLocked"))];

        var (mainList, sideList) = (List(main), List(side).Hidden());
        // The back button reads menu.Node at the tap, since the manager is attached to the page
        // only at the end of this expression.
        var page = shell.AddPage(Ui.Page(
            "StoryMenu",
            Ui.Header("Story_Title", onBack: () => menu.Node.Hide()),
            Ui.Segmented(
                Ui.Segment("Story_Main", () => ShowList(mainList)).With(TabDot().Assign(out menu.RedMain)),
                Ui.Segment("Story_Side", () => ShowList(sideList)).With(TabDot().Assign(out menu.RedSide))),
            mainList,
            sideList).With(menu));
        shell.AddShortcut(HomeShortcut.Story, "story", "Home_Story", page.Show)
            .Add(Ui.RedDot().Hidden().Assign(out menu.RedHome));

        // Setting both lists in one step means one of them is visible and the other is not.
        void ShowList(Node list) => (mainList.Active, sideList.Active) = (list == mainList, list == sideList);
    }

    private static Node TabDot() => Ui.RedDot().At(Anchor.Right, -Space.L).Hidden();

    private static Node List(List<ChapterCard> cards) =>
        Ui.Scroll(Ui.Column(Space.L, cards.Select(card => card.Root)).Pad(0, Space.S)).Grow();

    private static ChapterCard Card(ChapterListing chapter, Action play)
    {
        // The mark and its dot are kept apart from the face because the lock fades the mark and
        // the manager switches the dot.
        var playMark = Ui.IconDisc("media-play", Color.White, Palette.Story).With(Ui.RedDot().Assign(out Node dot));
        var face = Ui.Column(
                Space.S,
                Ui.Picture(chapter.Cover, ImageFit.Cover, Metrics.SmallCorner).Tall(CoverHeight),
                Ui.Row(
                        Space.M,
                        Ui.Column(
                            Space.None,
                            Ui.Small(chapter.Key("Number")).Bold().Tinted(Palette.StoryText),
                            Ui.Heading(chapter.Key("Title")),
                            Ui.Caption(chapter.Key("Teaser"))).Grow(),
                        playMark)
                    .Pad(Space.S, Space.XS))
            .Pad(Space.S).Raised(Metrics.Corner).OnTap(play).Named(chapter.Name);
        return new ChapterCard(Ui.Column(Space.None, face), playMark, dot, chapter.NeedsLevel);
    }

    // It lies beside the card's button, not inside it, so a click on it reaches nothing.
    private static Node Lock(ChapterCard card, string key) => card.Root.Add(
        Ui.Layer(
                Ui.Column(Space.S, Ui.IconDisc("lock", Palette.Ink, Palette.Card, 120), Ui.Tag(key, Palette.Ink, Palette.Card))
                    .Align(Alignment.Center).Justify(Alignment.Center).Background(Palette.Scrim, Metrics.SmallCorner)
                    .Tall(CoverHeight).AtTop(Space.S, sides: Space.S))
            .Fill().Blocking().Named("Lock").OnShown(() => card.Play.Opacity = 0).OnHidden(() => card.Play.Opacity = 1));

    private sealed record ChapterCard(Node Root, Node Play, Node Dot, bool NeedsLevel);
}
