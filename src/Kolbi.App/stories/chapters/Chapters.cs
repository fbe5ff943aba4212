namespace Kolbi.App;

/// <summary>A chapter as the menu lists it.</summary>
/// <param name="Name">Of its file in content/stories, and of its reward in the catalogue.</param>
/// <param name="Id">In its text keys and, in lower case, its cover's file name.</param>
public sealed record ChapterListing(string Name, string Id, bool NeedsLevel = false)
{
    public string Cover => $"art/story/covers/{Id.ToLowerInvariant()}.svg";

    public string Key(string part) => $"Story_{Id}_{part}";
}

/// <summary>Saved progress goes by position, so new chapters are added at the end.</summary>
public static class Chapters
{
    public static IReadOnlyList<ChapterListing> Main { get; } =
    [
        new("MainChapter1", "Main1"),
        new("MainChapter2", "Main2"),
        new("MainChapter3", "Main3"),
        new("MainChapter4", "Main4"),
        new("MainChapter5", "Main5"),
    ];

    public static IReadOnlyList<ChapterListing> Side { get; } =
    [
        new("SideChapter1", "Side1"),
        new("SideChapter2", "Side2", NeedsLevel: true),
    ];
}
