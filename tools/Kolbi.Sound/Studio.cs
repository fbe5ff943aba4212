/*
 * Lists the audio to make and renders it. FindTakes reads and parses the chosen sources at once,
 * while the sound itself waits in each take's Render until Record calls it. A score gives one
 * take, a .lines source one for each line and language.
 */
namespace Kolbi.Sound;

/// <param name="Name">The path under content/audio, without the extension.</param>
internal sealed record Take(string Name, Func<Vector2[]> Render, bool Mono);

/// <summary>Finds the sources and renders each to the same relative path under content/audio.</summary>
internal sealed class Studio(string root)
{
    private readonly string sources = Path.Combine(root, "tools", "Kolbi.Sound", "sources");
    private readonly TextTable texts = new(Path.Combine(root, "content", "texts"));

    /// <summary>
    /// No filters means every source; otherwise the relative path must contain at least one of
    /// them, in matching case.
    /// </summary>
    public List<Take> FindTakes(string[] filters) =>
    [
        .. Directory.EnumerateFiles(sources, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(sources, path))
            .Where(source => filters.Length == 0 || filters.Any(source.Contains))
            .Order()
            .SelectMany(TakesOf),
    ];

    /// <returns>A line of measurements.</returns>
    public string Record(Take take)
    {
        var path = Path.Combine(root, "content", "audio", take.Name + ".ogg");
        var signal = take.Render();
        OggEncoder.Write(path, signal, take.Mono);
        // The file's size is read here, so the write must come first. It is cut to whole units:
        // 1500 bytes show as 1 KB.
        return $"{take.Name,-36} {Dsp.Seconds(signal.Length),6:0.00} s  loudness {Levels.Loudness(signal),5:0.0}  " +
               $"peak {Dsp.Decibels(Levels.Peak(signal)),5:0.0} dB  {new FileInfo(path).Length / 1024,4} KB";
    }

    private IEnumerable<Take> TakesOf(string source)
    {
        // The folder stays in the name, so line x of a/b.lines lands in a/b/Thai/x for Thai.
        var name = Path.ChangeExtension(source, null);
        var text = File.ReadAllText(Path.Combine(sources, source));
        switch (Path.GetExtension(source))
        {
            case ".score":
                var score = ScoreReader.Read(source, text);
                return [new Take(name, () => Band.Play(score), Mono: false)];
            case ".lines":
                return LineReader.Read(source, text, texts).Select(line =>
                    new Take(Path.Combine(name, line.Language, line.Name), () => Speaker.Say(line), Mono: true));
            default:
                return [];
        }
    }
}
