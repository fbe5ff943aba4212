/*
 * Keeps the date's controller, which is null until DateScreen.Build sets it.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    public StoryAI_System storyAI_System = null!;
}
