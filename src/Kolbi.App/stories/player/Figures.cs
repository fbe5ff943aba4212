/*
 * Gives each figure its own bit, so one value can hold several to keep.
 */
namespace Kolbi.App;

[Flags]
public enum Figures
{
    None = 0,
    Kolbi = 1 << 0,
    Rera = 1 << 1,
    KolbiKid = 1 << 2,
    Zedero = 1 << 3,
    ZederoDim = 1 << 4,
    StrayCat = 1 << 5,
    Duroz = 1 << 6,
    Riravu = 1 << 7,
    Dizev = 1 << 8,
    VUdoz = 1 << 9,
}
