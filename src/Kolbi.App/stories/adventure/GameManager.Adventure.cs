/*
 * Gives chapter pages and suggested answers one place to reach the adventure's controller.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    public DNDController dNDController = null!;
}
