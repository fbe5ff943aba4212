/*
 * Gives the game manager the sound manager that SoundRig.Build assigns.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    public SoundManager soundManager = null!;
}
