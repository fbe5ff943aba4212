namespace ClassManager;

/// <summary>
/// Who speaks a line and who is on stage for it. "Me" is the player, "NoName" the narrator, "W" stands for "with", and
/// "Vorov" is Riravu. Stored as its number.
/// </summary>
public enum Character
{
    Kolbi,
    KolbiKid,
    Zedero,
    Me,
    Other,
    NoName,
    MeNoKolbi,
    MeWKolbikid,
    MeWZedero,
    ZederoNoname,
    KolbiNoFigure,
    Rera,
    ZederoNonameDim,
    NoNameWStrayCat,
    NoNameWKolbi,
    Duroz,
    Vorov,
    Dizev,
    NoNameWDuroz,
    NoNameWVorov,
    NoNameWDizev,
    MeWDuroz,
    MeWVorov,
    MeWDizev,
    VUdoz,
    VUdozNoName,
    MeWDKkid,
    DurozNoFigure,
    RiravuNoFigure,
    DizevNoFigure,
}
