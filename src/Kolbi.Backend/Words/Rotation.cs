namespace Kolbi.Backend.Words;

/// <summary>Keeps written lines from repeating, going only by what was already said, oldest first.</summary>
internal static class Rotation
{
    /// <summary>The first line not said yet, or else the one said longest ago.</summary>
    public static string Stalest(IEnumerable<Phrase> lines, Language language, IReadOnlyList<string> said) =>
        lines.Select(line => line.In(language)).MaxBy(line => Age(line, said))!;

    /// <summary>How many answers have been given since this line was part of one.</summary>
    public static int Age(string line, IReadOnlyList<string> said)
    {
        for (var age = 0; age < said.Count; age++)
        {
            if (said[^(age + 1)].Contains(line, StringComparison.Ordinal))
                return age;
        }

        return int.MaxValue;
    }
}
