namespace Kolbi.App;

/// <summary>One chapter of the adventure or of the dating story.</summary>
public sealed class DndChapterData
{
    public Character Character;
    public int ChapterID;

    // Text keys of the name, the topic and the description.
    public string ChpaterName = "";
    public string ChpaterToppic = "";
    public string ChpaterDis = "";

    public Sprite[] ChpaterStart = [];
    public Sprite? ChpaterImageMain;
    public bool isComingSoon;

    /// <summary>What the result popup shows.</summary>
    public Sprite? Winstate;
}
