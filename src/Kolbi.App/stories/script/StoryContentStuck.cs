/*
 * Holds a chapter's lines, which ChapterFile.Read appends scene by scene.
 */
namespace ClassManager;

public sealed class StoryContentStuck
{
    public int StoryIndex;

    /// <summary>In playing order.</summary>
    public List<TextDetail> textDetails = [];
}
