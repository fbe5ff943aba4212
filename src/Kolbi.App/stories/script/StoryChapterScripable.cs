namespace Kolbi.App;

/// <summary>One chapter. Its file is read when the script is first needed, so a list of chapters costs nothing.</summary>
public sealed class StoryChapterScripable(string name, Func<ChapterFile> read)
{
    private readonly Lazy<ChapterFile> file = new(read);

    public StoryChapterScripable(string name, params IEnumerable<TextDetail> lines)
        : this(name, () => new ChapterFile { Story = { textDetails = [.. lines] } })
    {
    }

    /// <summary>Names the chapter to analytics, to the settings store and to the server's list of rewards.</summary>
    public string Name => name;

    public StoryContentStuck Story => file.Value.Story;

    /// <summary>For the title card, which shows the line's background when there is none.</summary>
    public Sprite? Cover => file.Value.cover;

    /// <summary>What Kolbi wears in the chapter. Empty is her basic outfit.</summary>
    public string previewOutfit => file.Value.previewOutfit;

    public string previewEye => file.Value.previewEye;

    public string previewBackhair => file.Value.previewBackhair;

    public string previewFronthead => file.Value.previewFronthead;

    /// <summary>The chapter in content/stories/NAME.json.</summary>
    public static StoryChapterScripable Load(string name) =>
        new(name, () => Runtime.Current.Content.Load($"stories/{name}.json", ChapterFile.Read));
}
