/*
 * Holds the hub's reference to the profile screen's controller.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    public ProfileController profileController = null!;
}
