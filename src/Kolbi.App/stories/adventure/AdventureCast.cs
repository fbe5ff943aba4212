namespace Kolbi.App;

/// <summary>The adventure's three characters and their chapters.</summary>
public static class AdventureCast
{
    public const int Riravu = 2;

    public const int PicturesPerChapter = 3;

    /// <summary>In the order of the carousel.</summary>
    public static IReadOnlyList<Member> Members { get; } =
    [
        new("kolbi", Character.Kolbi, "DBA_Charactor_0", "Dnd_text_d_3", "Dnd_text_d_1", "#EE7644"),
        new("duroz", Character.Duroz, "CustomName_9", "Dnd_text_p_3", "Dnd_text_p_1", "#0A84FF", "Zizavu_Smile"),
        new("riravu", Character.Vorov, "CustomName_10", "Dnd_text_m_3", "Dnd_text_m_1", "#515151", "Riravu_SmileW"),
    ];

    /// <summary>Chapters are numbered across all characters; each one's first has the character's own number.</summary>
    public static DndChapterData[] ChaptersOf(int index)
    {
        var member = Members[index];
        return [Chapter(member, index), new DndChapterData { Character = member.Character, ChapterID = -1, isComingSoon = true }];
    }

    public static string CaptionKey(DndChapterData chapter, int picture) =>
        $"Dnd_Chapter{chapter.ChapterID}_Picture{picture + 1}";

    private static DndChapterData Chapter(Member member, int id) => new()
    {
        Character = member.Character,
        ChapterID = id,
        ChpaterToppic = "Dnd_FirstChapter",
        ChpaterName = $"Dnd_Chapter{id}_Name",
        ChpaterDis = $"Dnd_Chapter{id}_About",
        ChpaterImageMain = member.Art("cover"),
        ChpaterStart = [.. Enumerable.Range(1, PicturesPerChapter).Select(number => member.Art($"start{number}"))],
        Winstate = member.Art("ending"),
    };

    /// <param name="Portrait">One of the story's portraits; Kolbi is drawn by her rig.</param>
    public sealed record Member(
        string Folder, Character Character, string NameKey, string ClassKey, string AboutKey, string Color,
        string? Portrait = null)
    {
        public Sprite Art(string name) => Sprite.Load($"art/adventure/{Folder}/{name}.svg");
    }
}
