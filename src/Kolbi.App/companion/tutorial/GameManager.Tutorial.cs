/*
 * Holds the first-run tour, which TutorialScreen.Build creates and assigns.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    public MaskFollowImage tutorial = null!;
}
