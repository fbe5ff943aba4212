using System.Globalization;
using System.Text.RegularExpressions;

namespace ClassManager;

/// <summary>
/// A line of a scenario. Its text begins with a header: one digit for the scenario's last line, one for the speaker, and
/// two (or one) for Kolbi's animation. An "x" reads as 0; as the speaker it also keeps Kolbi out of the picture.
/// </summary>
public sealed partial class NarrativeDBA
{
    /// <summary>Here 0 is Kolbi, 1 the player and anything else the AI.</summary>
    public Character dbaCharacter;

    public string dbaText = "";
    public KolbiChatAnimName dbaAnim;

    /// <summary>The index of the scenario's last line.</summary>
    public int Max;

    public bool IsOffStage;

    /// <summary>An entry without a header is shown whole, as the last line.</summary>
    public static NarrativeDBA GetFromJson(string entry)
    {
        if (Header().Match(entry) is not { Success: true } header)
            return new NarrativeDBA { dbaText = entry };

        return new NarrativeDBA
        {
            Max = GetChar("last"),
            dbaCharacter = (Character)GetChar("speaker"),
            dbaAnim = (KolbiChatAnimName)GetChar("animation"),
            IsOffStage = header.Groups["speaker"].Value == "x",
            dbaText = entry[header.Length..],
        };

        int GetChar(string part) => int.Parse(header.Groups[part].Value.Replace('x', '0'), CultureInfo.InvariantCulture);
    }

    [GeneratedRegex("^(?<last>[0-9x])(?<speaker>[0-9x])(?<animation>[0-9]{2}|[0-9x])")]
    private static partial Regex Header();
}
