namespace Kolbi.Sound;

internal sealed record Line(string Name, string Language, string Text, Manner Manner);

/// <param name="Pitch">The middle of the voice, as a MIDI note.</param>
/// <param name="Beat">The seconds of an ordinary syllable.</param>
/// <param name="Lilt">How far the melody strays from the middle; 1 is ordinary.</param>
internal sealed record Manner(double Pitch, double Beat, double Lilt)
{
    public static readonly IReadOnlyDictionary<string, Manner> ByName = new Dictionary<string, Manner>
    {
        ["bright"] = new(62, 0.15, 1.15),
        ["calm"] = new(60.5, 0.165, 0.95),
        ["gentle"] = new(59.5, 0.185, 0.75),
        ["sleepy"] = new(58.5, 0.21, 0.6),
        ["sulky"] = new(59, 0.16, 1.1),
        ["child"] = new(66, 0.15, 1.1),
        ["low"] = new(50, 0.175, 0.8),
    };
}
