/*
 * Holds the chapter menu's manager, null until ChapterMenuScreen.Build assigns it.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    public StoryManager storyManager = null!;
}
