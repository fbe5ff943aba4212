/*
 * Builds the gift shelf of the shop and the three popups of a purchase. Build creates one
 * ItemPopupController and stores it on the StoreItemController above the shelf, so that a tapped
 * tile reaches it through that group. The same controller serves every gift: its labels are filled
 * when a gift is chosen, and its BuyItem ends in the success or the failure popup. The tiles come
 * from the inventory's catalogue, so InventoryScreen.Build has to run first.
 */
namespace Kolbi.App;

/// <summary>The gifts in the shop: their tiles and the popups of a purchase.</summary>
public static class GiftShopScreen
{
    public static void Build(MainShell shell)
    {
        var shelf = shell.Hub.shopManager.GiftShelf;
        // The shelf must already sit under a StoreItemController, or the lookup fails here.
        var popup = shelf.FindAbove<StoreItemController>()!.itemPopup = new ItemPopupController();
        shelf.With(shell.Hub.inventoryControll.ItemList.Select(Tile));
        shell.AddPopup(Purchase(popup));

        shell.AddPopup(Bought(popup).Assign(out popup.BuySuccess));
        shell.AddPopup(NotBought(popup, shell.Hub.shopManager).Assign(out popup.BuyFailed));
    }

    /// <summary>
    /// The picture is copied when the dialog is shown, not when it is built, because the gift is
    /// known only after a tile has been tapped.
    /// </summary>
    private static Node Bought(ItemPopupController popup) => Ui.Dialog(
            "GiftBought",
            Ui.Layer(Ui.Picture("art/rewards/burst.svg"), Ui.Picture().Sized(300).At(Anchor.Center).Assign(out Image picture))
                .Tall(440),
            Ui.Statement("BuyGift_DoneTitle", "BuyGift_DoneBody"),
            Ui.PrimaryButton("Common_Ok", () => popup.BuySuccess.Hide()).AsBack())
        .OnShown(() => picture.Sprite = popup.ItemPics.Sprite);

    /// <summary>
    /// Whether the way to the heart packs is visible is decided for each refusal by the popup's
    /// ShowRefusal, which also writes the text.
    /// </summary>
    private static Node NotBought(ItemPopupController popup, ShopManager shop)
    {
        return Ui.Notice(
            "GiftNotBought", "heart", "BuyGift_FailedTitle", Ui.Explanation().Assign(out popup.BuyFailedText),
            Ui.PrimaryButton("BuyGift_GetHearts", () => GoOn(shop.GotoHeartBuyPanelShopManager)).Assign(out popup.GetHearts),
            Ui.QuietButton("Common_Close", () => GoOn(popup.Node.Show)).AsBack());

        void GoOn(Action next)
        {
            // The failure popup goes first, so that it doesn't stay over what follows. Close leads
            // back to the purchase popup without SetUpPopup, so the gift and the chosen count are
            // kept.
            popup.BuyFailed.Hide();
            next();
        }
    }

    private static Node Tile(ItemType gift)
    {
        var node = ShopTile.Build(out var tile);
        // The controller only gets the tile's labels here; its OnShow fills them.
        var controller = new ItemController { item = gift };
        (controller.ItemName, controller.ItemPrice, controller.ItemPic) = (tile.ItemName, tile.ItemPrice, tile.ItemPic);
        return node.With(controller).OnTap(controller.OpenItemPopup).Named(gift.ItemDetail.ItemName);
    }

    private static Node Purchase(ItemPopupController popup) => Ui.Dialog(
        "BuyGift",
        Ui.Picture(radius: Metrics.Corner).Sized(360).Assign(out popup.ItemPics),
        Ui.Column(
            Space.XS,
            Ui.Heading().Centered().Assign(out popup.ItemNameText),
            Ui.Explanation().Assign(out popup.ItemDisText)),
        Ui.Row(
                Space.S,
                Ui.AmountPill("heart", Palette.HeartTint).Assign(out popup.HeartCountText),
                Ui.AmountPill("points", Palette.Tint).Assign(out popup.RSText))
            .Justify(Alignment.Center),
        Ui.Row(
                Space.S,
                Ui.IconButton("minus", popup.ItemRemove),
                Ui.Title().Centered().Wide(128).Named("Count").Assign(out popup.ItemCountText),
                Ui.IconButton("plus", popup.ItemAdd),
                Ui.Spacer(),
                Ui.Caption("BuyGift_Total"),
                Ui.Currency("heart"),
                Ui.Heading().Named("Total").Assign(out popup.TotalPriceText)),
        Ui.Column(
            Space.S,
            Ui.PrimaryButton("BuyGift_Buy", popup.BuyItem),
            Ui.QuietButton("Common_Cancel", () => popup.Node.Hide()).AsBack())).With(popup);
}
