namespace Kolbi.App;

/// <summary>The three emotions, by index: 0 good, 1 neutral, 2 bad.</summary>
public static class Moods
{
    public const int Good = 0;
    public const int Neutral = 1;
    public const int Bad = 2;

    public static readonly IReadOnlyList<int> All = [Good, Neutral, Bad];

    /// <summary>Text keys, for every language.</summary>
    public static readonly IReadOnlyList<string> MoodTextThai = ["Mood_Good", "Mood_Neutral", "Mood_Bad"];

    /// <summary>On the scale of the mood log and the server.</summary>
    public static int ValueOf(int emotion) => emotion switch
    {
        Good => 100,
        Neutral => 50,
        _ => 0,
    };

    /// <summary>Safe as an index, whatever a stored entry holds.</summary>
    public static int Known(int emotion) => emotion is Good or Neutral ? emotion : Bad;
}
