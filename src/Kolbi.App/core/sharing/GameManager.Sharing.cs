/*
 * Holds the hub's share component, null until SharingScreen.Build assigns it.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    public ShareNative shareManager = null!;
}
