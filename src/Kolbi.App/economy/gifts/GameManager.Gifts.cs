/*
 * Keeps the gift inventory on the hub, where InventoryScreen.Build puts it.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    public InventoryControll inventoryControll = null!;
}
