/*
 * Maps each character value of a line to a name plate, a name and the figures on stage, so that
 * the story player needs no rules of its own per character. SetName applies the whole result,
 * while SetPortrait and SpeakingFigure look up only the part they need. The private helpers fill
 * in what the entries of one kind share.
 */
namespace Kolbi.App;

/// <summary>What a line's <see cref="Character"/> puts on stage. Figures neither shown nor untouched are hidden.</summary>
/// <param name="Plate">Null for narration.</param>
/// <param name="NameKey">Null for the player's name on the player's plate, and for the line's own name on any other.</param>
public sealed record Cast(Plate? Plate, string? NameKey, Figures Shown, Figures Untouched = Figures.None)
{
    private const string KolbiName = "DBA_Charactor_0";
    private const string Stranger = "CustomName_4";
    private const string DurozName = "CustomName_9";
    private const string RiravuName = "CustomName_10";
    private const string DizevName = "CustomName_11";

    /// <summary>
    /// A character without an entry gives null, and SetName then leaves plate and figures as the
    /// line before had them. Untouched figures are neither shown nor hidden. With Me, for example,
    /// a visible Kolbi stays and a hidden one stays hidden, while the other figures except Zedero
    /// go; with MeWZedero, Zedero is shown and Kolbi goes.
    /// </summary>
    public static Cast? Of(Character character) => character switch
    {
        Character.Kolbi => new(App.Plate.Kolbi, KolbiName, Figures.Kolbi),
        Character.KolbiNoFigure => new(App.Plate.Kolbi, KolbiName, Figures.None),
        Character.KolbiKid => Other("CustomName_1", Figures.KolbiKid, Figures.Zedero),
        Character.Zedero => Other("CustomName_3", Figures.Zedero),
        Character.ZederoNoname => Other(Stranger, Figures.Zedero),
        Character.ZederoNonameDim => Other(Stranger, Figures.ZederoDim),
        Character.Rera => Other("CustomName_5", Figures.Rera),
        Character.VUdoz => Other("CustomName_7", Figures.VUdoz),
        Character.Other => Other(null, Figures.None, Figures.Zedero),
        Character.Duroz => new(App.Plate.Duroz, DurozName, Figures.Duroz),
        Character.DurozNoFigure => new(App.Plate.Duroz, DurozName, Figures.None),
        Character.Vorov => new(App.Plate.Riravu, RiravuName, Figures.Riravu),
        Character.RiravuNoFigure => new(App.Plate.Riravu, RiravuName, Figures.None),
        Character.Dizev => new(App.Plate.Dizev, DizevName, Figures.Dizev),
        Character.DizevNoFigure => new(App.Plate.Dizev, DizevName, Figures.None),
        Character.Me => Player(Figures.None, Figures.Kolbi | Figures.Zedero),
        Character.MeNoKolbi => Player(Figures.None, Figures.Zedero),
        Character.MeWKolbikid => Player(Figures.KolbiKid, Figures.Zedero),
        Character.MeWZedero => Player(Figures.Zedero),
        Character.MeWDuroz => Player(Figures.Duroz),
        Character.MeWVorov => Player(Figures.Riravu),
        Character.MeWDizev => Player(Figures.Dizev),
        Character.MeWDKkid => Player(Figures.VUdoz),
        Character.NoName => Narration(Figures.None),
        Character.NoNameWStrayCat => Narration(Figures.StrayCat),
        Character.NoNameWKolbi => Narration(Figures.Kolbi),
        Character.NoNameWDuroz => Narration(Figures.Duroz),
        Character.NoNameWVorov => Narration(Figures.Riravu),
        Character.NoNameWDizev => Narration(Figures.Dizev),
        Character.VUdozNoName => Narration(Figures.VUdoz),
        _ => null,
    };

    /// <summary>
    /// A null name makes SetPlate fall back to the line's CustomName, which is how Character.Other
    /// gets its text.
    /// </summary>
    private static Cast Other(string? name, Figures shown, Figures untouched = Figures.None) =>
        new(App.Plate.Other, name, shown, untouched);

    /// <summary>
    /// The name key stays null because SetPlate takes the player's name from GetPlayerName and does
    /// not look the key up.
    /// </summary>
    private static Cast Player(Figures shown, Figures untouched = Figures.None) => new(App.Plate.Player, null, shown, untouched);

    private static Cast Narration(Figures shown) => new(null, null, shown);
}
