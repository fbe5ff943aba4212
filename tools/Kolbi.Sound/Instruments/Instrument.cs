namespace Kolbi.Sound;

/// <param name="Seconds">How long the key is held. The sound may ring on after it.</param>
/// <param name="Force">0 to 1. Instruments take their brightness from it; the band applies the loudness.</param>
internal readonly record struct Stroke(double Hertz, double Seconds, double Force, Random Random);

internal delegate float[] Instrument(Stroke stroke);

internal static class Instruments
{
    public static readonly IReadOnlyDictionary<string, Instrument> ByName = new Dictionary<string, Instrument>
    {
        ["piano"] = Struck.Piano,
        ["electric-piano"] = Struck.ElectricPiano,
        ["music-box"] = Struck.MusicBox,
        ["vibraphone"] = Struck.Vibraphone,
        ["marimba"] = Struck.Marimba,
        ["kalimba"] = Struck.Kalimba,
        ["guitar"] = Plucked.Guitar,
        ["harp"] = Plucked.Harp,
        ["pizzicato"] = Plucked.Pizzicato,
        ["bass"] = Plucked.Bass,
        ["pad"] = Sustained.Pad,
        ["strings"] = Sustained.Strings,
        ["flute"] = Sustained.Flute,
        ["clarinet"] = Sustained.Clarinet,
        ["kick"] = Percussion.Kick,
        ["brush"] = Percussion.Brush,
        ["shaker"] = Percussion.Shaker,
        ["woodblock"] = Percussion.Woodblock,
        ["bubble"] = Percussion.Bubble,
    };
}
