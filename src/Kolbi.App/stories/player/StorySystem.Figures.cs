/*
 * Decides who stands on stage and whose name is on the plate. SetName turns the character into a
 * Cast and applies it, SetPortrait picks the picture of the three figures drawn as portraits, and
 * SetAnimation and ActiveEffectsKolbi change how Kolbi moves and looks. HideFiguresBetween clears
 * the stage between two lines, before the next speaker is set. They all work on the nodes that
 * StoryStage.Build assigns.
 */
namespace Kolbi.App;

public sealed partial class StorySystem
{
    public SkeletonView Kolbi = null!;
    public SkeletonView Rera = null!;
    public Node KolbiKid = null!;
    public Node Zedero = null!;
    public Node ZederoDim = null!;
    public Node StrayCat = null!;
    public Node VUdozObj = null!;

    // The first child of each of these three shows the portrait.
    public Node DurozObj = null!;
    public Node RiravuObj = null!;
    public Node DizevObj = null!;
    public List<CharectorImage> Duroz = [];
    public List<CharectorImage> Riravu = [];
    public List<CharectorImage> Dizev = [];

    /// <summary>Its parent is the plate.</summary>
    public Label NameBox = null!;

    /// <summary>The colour of each <see cref="Plate"/>.</summary>
    public Color[] NameBoxIm = [];
    /// <summary>
    /// The entry of the last animation SetAnimation started, null before the first; it is compared
    /// by name to avoid restarting a loop.
    /// </summary>
    public TrackEntry? AreaComAnim;

    private Node NamePlate => NameBox.Node.Parent!;

    /// <summary>
    /// Built on first use and then kept, so the figure fields must be assigned before anything
    /// reads it and not replaced afterwards. A new figure needs an entry here, or it will be
    /// neither shown nor hidden.
    /// </summary>
    private (Figures Figure, Node Node)[] Ensemble => field ??=
    [
        (Figures.Kolbi, Kolbi.Node), (Figures.Rera, Rera.Node), (Figures.KolbiKid, KolbiKid), (Figures.Zedero, Zedero),
        (Figures.ZederoDim, ZederoDim), (Figures.StrayCat, StrayCat), (Figures.Duroz, DurozObj), (Figures.Riravu, RiravuObj),
        (Figures.Dizev, DizevObj), (Figures.VUdoz, VUdozObj),
    ];

    public void SetName(Character _character)
    {
        if (Cast.Of(_character) is { } cast)
        {
            SetPlate(cast);
            HideFigures(keep: cast.Shown | cast.Untouched);
            NodeOf(cast.Shown)?.Show();
        }

        // Comes last so that the line's own name replaces the one SetPlate wrote, including the
        // player's. It applies even when the character has no cast.
        if (CurrentText.ForceCustomName)
            NameBox.Text = Texts.Get(CurrentText.CustomName);
    }

    public int FindIndexByNameAnimDuroz(string nameAnim) => IndexOf(Duroz, nameAnim);

    public int FindIndexByNameAnimRiravu(string nameAnim) => IndexOf(Riravu, nameAnim);

    public int FindIndexByNameAnimDizev(string nameAnim) => IndexOf(Dizev, nameAnim);

    /// <summary>A line of the player's that names no animation lets her listen instead of answer.</summary>
    public Routine SetAnimation(string _AnimName)
    {
        // While listening, a running Answer1 is left to go on and anything else gives way to
        // Idle3. In other cases both names are the requested one, so an animation that already
        // plays is not started again.
        var listens = CurrentText is { KolbiAnimetion: KolbiChatAnimName.Answer1, Character: Character.Me };
        var (enough, next) =
            listens ? (nameof(KolbiChatAnimName.Answer1), nameof(KolbiChatAnimName.Idle3)) : (_AnimName, _AnimName);
        if (AreaComAnim?.AnimationName != enough)
            AreaComAnim = Kolbi.Play(next, loop: true);
        yield return Wait.Frame;
    }

    /// <summary>
    /// Kolbi before the player knows her: a dark shape against the sun, which catches her edge and warms the side of her
    /// that faces it.
    /// </summary>
    public static readonly Silhouette Stranger =
        new(Palette.Night, Palette.TokenTint, Light: new(10, -8), Glow: Color.Lerp(Palette.Night, Palette.Story, 0.45f));

    public void ActiveEffectsKolbi(EffectTypeKolbi _Effect)
    {
        // A value outside the enum keeps the present look; a defined one other than BBC removes
        // the silhouette.
        if (Enum.IsDefined(_Effect))
            Kolbi.Silhouette = _Effect == EffectTypeKolbi.BBC ? Stranger : null;
    }

    private static int IndexOf(List<CharectorImage> portraits, string name) =>
        portraits.FindIndex(entry => entry.NameAnim == name);

    /// <summary>
    /// Narration hides the plate and leaves its old text in place, unseen. Otherwise the name comes
    /// from the player, from the cast's key or, where that is null, from the line's CustomName.
    /// </summary>
    private void SetPlate(Cast cast)
    {
        NamePlate.Active = cast.Plate is not null;
        if (cast.Plate is not { } plate)
            return;

        NamePlate.Require<Image>().Color = NameBoxIm[(int)plate];
        NameBox.Color = plate == Plate.Player ? Color.Black : Color.White;
        NameBox.Text = plate == Plate.Player ? GetPlayerName() : Texts.Get(cast.NameKey ?? CurrentText.CustomName);
    }

    /// <summary>
    /// Searches only the list of the figure the line shows. If the name is not found, the index is
    /// -1, ElementAtOrDefault gives null and the figure keeps its present picture.
    /// </summary>
    private void SetPortrait(TextDetail line)
    {
        var shown = Cast.Of(line.Character)?.Shown ?? Figures.None;
        var portrait = shown switch
        {
            Figures.Duroz => Duroz.ElementAtOrDefault(FindIndexByNameAnimDuroz(line.durozAnim.ToString())),
            Figures.Riravu => Riravu.ElementAtOrDefault(FindIndexByNameAnimRiravu(line.riravuAnim.ToString())),
            Figures.Dizev => Dizev.ElementAtOrDefault(FindIndexByNameAnimDizev(line.dizevAnim.ToString())),
            _ => null,
        };
        if (portrait is not null)
            NodeOf(shown)!.Children[0].Require<Image>().Sprite = portrait.ImAnim;
    }

    /// <summary>
    /// Gives null for narration, for the player's own lines and for speakers without a figure, so a
    /// figure that merely stands by while the player talks does not count as speaking.
    /// </summary>
    private SkeletonView? SpeakingFigure(Character character) =>
        Cast.Of(character) is { Plate: not (null or Plate.Player) } cast ? NodeOf(cast.Shown)?.Get<SkeletonView>() : null;

    private void HideFiguresBetween(TextDetail line, TextDetail next)
    {
        // Kolbi stays only if both lines allow it and no black fade lies between them: from Kolbi
        // to Me she stays, from Kolbi to MeWZedero she goes.
        if (!KeepsKolbi(line) || !KeepsKolbi(next) || line.end is End.BigBlackFadeOut or End.BigBlackFadeIn)
            Kolbi.Node.Hide();
        // Zedero depends on the next line alone.
        if (next.Character is not (Character.Zedero or Character.MeWZedero))
            Zedero.Hide();

        // The next scene is revealed before its speaker is set, and nobody of the last one should be standing in it.
        if (line.end is not (End.None or End.JumpingE))
            HideFigures(keep: Figures.Kolbi | Figures.Zedero);

        static bool KeepsKolbi(TextDetail line) => line.Character is Character.Kolbi or Character.Me or Character.NoNameWKolbi;
    }

    /// <summary>
    /// A figure goes when its bit is missing from keep: Kolbi | Zedero leaves those two as they are
    /// and hides the other eight.
    /// </summary>
    private void HideFigures(Figures keep)
    {
        foreach (var (_, node) in Ensemble.Where(member => !keep.HasFlag(member.Figure)))
            node.Hide();
    }

    /// <summary>
    /// Expects a single figure. None or a combination matches no entry, and Find then returns a
    /// default tuple whose node is null.
    /// </summary>
    private Node? NodeOf(Figures figure) => Array.Find(Ensemble, member => member.Figure == figure).Node;
}
