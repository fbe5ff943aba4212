/*
 * Builds the scene behind the text from back to front: background, dimming, blur, figures, then
 * the two picture overlays. Everything starts hidden except the background, and the nodes go into
 * the story's fields, through which StorySystem shows, hides and moves them. The portrait lists
 * are filled here too, so that SetPortrait can look sprites up by name.
 */
namespace Kolbi.App;

/// <summary>What lies behind a line's text: the background, the figures and the overlays.</summary>
public static class StoryStage
{
    private const string Idle = nameof(KolbiChatAnimName.Idle3);

    public static Node Build(StorySystem story)
    {
        story.Duroz = Portraits<Enum_Duroz>();
        story.Riravu = Portraits<Enum_Vorov>();
        story.Dizev = Portraits<Dizev>();
        // The tree below refers to these by index, so they must exist first. Their order is the
        // one StorySystem reads: blur, picture, pop-up. The blur gets no bgChat, as its methods
        // only show and hide the node.
        story.ActiveEffect = [new(), new(), new()];

        // The background reaches SideZone beyond the stage on both sides, so a slide of 300 either
        // way uncovers no edge.
        return Ui.Stage(
            Ui.Picture(fit: ImageFit.Cover).Fill(new Insets(-StorySystem.SideZone, 0)).Assign(out story.CurrentBg),
            Ui.Box(Color.Hex(0x1B1630).WithAlpha(0.55f)).Hidden().Assign(out story.bgDimEffect),
            Haze().With(story.ActiveEffect[0]),
            Figure("zedero").Assign(out story.Zedero),
            Figure("zedero", "Dim").Assign(out story.ZederoDim),
            Figure("kolbi").Assign(out story.Kolbi),
            Figure("rera").Assign(out story.Rera),
            Figure("kolbi-kid", rise: 160).Assign(out story.KolbiKid),
            Figure("vudoz", rise: 160).Assign(out story.VUdozObj),
            Figure("stray-cat").Assign(out story.StrayCat),
            Portrait().Assign(out story.DurozObj),
            Portrait().Assign(out story.RiravuObj),
            Portrait().Assign(out story.DizevObj),
            Ui.Layer(Ui.Backdrop().Assign(out story.ActiveEffect[1].bgChat)).Background(Palette.Ink)
                .With(story.ActiveEffect[1], Entrance.Fade()).Hidden(),
            Ui.Layer(Ui.Picture().At(Anchor.Center, y: 160).With(Entrance.Pop()).Assign(out story.ActiveEffect[2].bgChat))
                .Background(Palette.Scrim).With(story.ActiveEffect[2]).Hidden());
    }

    /// <summary>The look of the blur overlay: frosted, warm glass.</summary>
    public static Node Haze() => Ui.Box(Palette.Page.WithAlpha(0.7f))
        .Set<Image>(glass => glass.BottomColor = Palette.TokenTint.WithAlpha(0.45f)).With(Entrance.Fade()).Hidden();

    /// <param name="rise">Lifts the small ones clear of the text box.</param>
    private static Node Figure(string rig, string animation = Idle, float rise = 0) =>
        Stand(Ui.Layer().With(new SkeletonView("rigs/" + rig) { Frame = "full", StartsWith = animation }), rise);

    /// <summary>
    /// The picture is a child and not the figure itself, because SetPortrait puts the sprite on the
    /// first child.
    /// </summary>
    private static Node Portrait() => Stand(Ui.Layer(Ui.Picture()), 0);

    /// <summary>
    /// All figures share one size and hang from the top: a rise of 0 places them at -190, a rise of
    /// 160 at -30.
    /// </summary>
    private static Node Stand(Node figure, float rise) =>
        figure.Sized(1215, 1917).At(Anchor.Top, y: rise - 190).With(Entrance.Slide(Space.S)).Hidden();

    /// <summary>
    /// Each enum member's name serves both as the lookup key and as the file name, so renaming a
    /// member means renaming its picture as well.
    /// </summary>
    private static List<CharectorImage> Portraits<T>() where T : struct, Enum =>
        [.. Enum.GetNames<T>()
            .Select(name => new CharectorImage { NameAnim = name, ImAnim = Sprite.Load($"art/story/portraits/{name}.svg") })];
}
