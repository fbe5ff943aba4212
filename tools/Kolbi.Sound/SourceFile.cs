/*
 * Splits a source into lines and words, hands each statement to a callback, and turns a
 * FormatException thrown there, as Named does for an unknown name, into a SoundException that
 * carries the source name and line number.
 */
namespace Kolbi.Sound;

/// <summary>What scores and line files share: a keyword and its words on each line, and # before a comment line.</summary>
internal static class SourceFile
{
    public static void Read(string name, string text, Action<string, string[]> statement)
    {
        foreach (var (index, line) in text.Split('\n').Index())
        {
            // Splitting on '\r' too keeps Windows line endings out of the last word.
            var words = line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0 || words[0].StartsWith('#'))
                continue;

            try
            {
                statement(words[0], words[1..]);
            }
            catch (FormatException error)
            {
                throw new SoundException($"{name}:{index + 1}: {error.Message}");
            }
        }
    }

    public static T Named<T>(this IReadOnlyDictionary<string, T> known, string kind, string name) =>
        known.TryGetValue(name, out var value)
            ? value
            : throw new FormatException($"Unknown {kind} '{name}'. Known: {string.Join(", ", known.Keys)}.");
}
