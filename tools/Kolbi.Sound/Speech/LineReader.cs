/*
 * Collects the entries of a .lines source, each a line statement with its texts below it, then
 * makes one Line for every entry in every language that Speaker knows.
 */
namespace Kolbi.Sound;

/// <summary>Reads a .lines file. The format is described in docs/sound.md.</summary>
internal static class LineReader
{
    public static List<Line> Read(string file, string source, TextTable texts)
    {
        var entries = new List<(string Name, Manner Manner, Dictionary<string, string> Texts)>();
        SourceFile.Read(file, source, (keyword, words) =>
        {
            // Find returns a new dictionary on each call, so a text written below the line can
            // replace the one from the table for this entry alone.
            if (keyword == "line" && words is [var name, var manner, .. { Length: <= 1 } key])
                entries.Add((name, Manner.ByName.Named("manner", manner), key.Length > 0 ? texts.Find(key[0]) : []));
            else if (Speaker.Languages.ContainsKey(keyword) && entries.Count > 0)
                entries[^1].Texts[keyword] = string.Join(' ', words);
            else
                throw new FormatException("Expected 'line NAME MANNER [TEXT-KEY]', or a language and its text below one.");
        });

        // Missing texts can be noticed only after the whole source is read.
        return
        [
            .. from entry in entries
               from language in Speaker.Languages.Keys
               let text = entry.Texts.GetValueOrDefault(language)
                          ?? throw new SoundException($"{file}: '{entry.Name}' has no {language} text.")
               select new Line(entry.Name, language, text, entry.Manner),
        ];
    }
}
