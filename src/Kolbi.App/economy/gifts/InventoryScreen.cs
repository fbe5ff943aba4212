/*
 * Builds the sheet of owned gifts and the panel that gives one, and adds the gift entry to the
 * chat menu. One InventoryControll holds the catalogue and the templates, from which it spawns a
 * tile for each owned gift and a last one that leads to the shop. A tapped gift goes to the shared
 * UseItem panel, which refreshes the same inventory after giving. Build also puts the inventory on
 * the hub, where the tiles and the gift shop look for it.
 */
namespace Kolbi.App;

/// <summary>The gifts on the chat screen: the list, and the panel that gives one.</summary>
public static class InventoryScreen
{
    /// <summary>
    /// Shared by both kinds of tile, so that they line up in the grid, and by the waiting mark that
    /// stands in for them.
    /// </summary>
    private const float TileHeight = 400;

    public static void Build(MainShell shell)
    {
        var inventory = shell.Hub.inventoryControll = new InventoryControll
        {
            ItemList = ItemType.Catalogue(),
            ItemPreFab = new(GiftTile),
            ItemShop = new(ToShopTile),
        };
        var sheet = shell.AddPopup(Sheet(inventory));
        // The inventory and the panel point at each other: tiles open the panel through useItem,
        // and the panel refreshes and hides the inventory.
        shell.AddPopup(GivePanel(inventory.useItem = new UseItem { inventoryControll = inventory }));
        shell.Hub.chatManager.Menu.Add(ChatAction.Gift, "gift", "Give_Menu", sheet.Show);
    }

    private static Node Sheet(InventoryControll inventory)
    {
        var unread = Ui.EmptyState("warning", "Common_RequestFailed");
        // Single expects exactly one localized text in the empty state and throws otherwise.
        // Refresh later changes its key to say why the read failed.
        inventory.UnreadText = unread.FindAll<LocalizedText>().Single();
        return Ui.Sheet(
        "Inventory",
        Ui.Header("Give_Title", onClose: () => inventory.Node.Hide()),
        Ui.Waiting(TileHeight).Assign(out inventory.Waiting),
        Ui.Caption("Give_Empty").Named("Empty").Assign(out inventory.Empty),
        Ui.Column(
                Space.None,
                unread,
                Ui.SecondaryButton("Common_Retry", inventory.UpdateItemAmount, "refresh"))
            .Assign(out inventory.Unread),
        Ui.Scroll(Ui.Grid(3, Space.M).Pad(0, Space.XS).Assign(out inventory.ItemContent))).With(inventory);
    }

    private static Node GiftTile()
    {
        // A controller is made on each call, so that every spawned tile keeps its own gift.
        var tile = new ItemPrefabControll();
        return Ui.Layer(
                Ui.Column(
                    Space.None,
                    Ui.Picture(fit: ImageFit.Cover, radius: 30).Tall(288).Assign(out tile.IconImage),
                    Ui.Small().Bold().Tinted(Palette.Ink).Centered().Lines(2).Tall(88).Assign(out tile.ItemName)).Pad(12),
                Ui.Tag(null, Color.White, Palette.Ink).At(Anchor.TopRight, -Space.M, -Space.M).Assign(out tile.ItemTotal))
            .Raised(Metrics.Corner).Tall(TileHeight).With(tile).OnTap(tile.setCurrentItem);
    }

    private static Node ToShopTile()
    {
        // This tile never gets SetItem, so its gift, image and labels stay unset; only GotoShop
        // may be used on it.
        var tile = new ItemPrefabControll();
        return Ui.Column(
                Space.S,
                Ui.IconDisc("shop", disc: Palette.Card, size: 144),
                Ui.Caption("Give_ToShop").Bold().Tinted(Palette.Ink).Centered())
            .Pad(Space.S).Justify(Alignment.Center).Background(Palette.Tint, Metrics.Corner).Tall(TileHeight)
            .With(tile).OnTap(tile.GotoShop).Named("ToShop");
    }

    /// <summary>
    /// The busy overlay lies over the whole dialog and starts hidden; UseItemFN shows it while a
    /// gift is on its way.
    /// </summary>
    private static Node GivePanel(UseItem panel) => Ui.Dialog(
            "Give",
            Ui.Picture(radius: Metrics.Corner).Sized(360).Assign(out panel.ItemImage),
            Ui.Column(
                Space.S,
                Ui.Heading().Centered().Assign(out panel.ItemName),
                Ui.AmountPill("points", Palette.Tint).Assign(out panel.Points).AlignSelf(Alignment.Center)),
            Ui.Column(
                Space.S,
                Ui.PrimaryButton("Give_Button", panel.UseItemFN, "gift"),
                Ui.QuietButton("Common_Later", () => panel.Node.Hide()).AsBack()))
        .With(Ui.BusyOverlay().Hidden().Assign(out panel.WaitObj)).With(panel);
}
