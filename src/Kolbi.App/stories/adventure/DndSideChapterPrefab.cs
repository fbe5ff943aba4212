namespace Kolbi.App;

/// <summary>One entry of the chapter list.</summary>
public sealed class DndSideChapterPrefab : Component
{
    public Image bgBox = null!;

    /// <summary>The box of a chapter that can be played, then of one that is still to come.</summary>
    public Sprite[] boxStore = [];
    public Label chapter = null!;
    public Label nameChapter = null!;
    public Label comingSoon = null!;

    public void setDndprefabChapter(DndChapterData data)
    {
        bgBox.Sprite = boxStore[data.isComingSoon ? 1 : 0];
        comingSoon.Node.Active = data.isComingSoon;
        chapter.Node.Active = nameChapter.Node.Active = !data.isComingSoon;
        if (!data.isComingSoon)
            (chapter.Text, nameChapter.Text) = (Texts.Get(data.ChpaterToppic), Texts.Get(data.ChpaterName));
    }
}
