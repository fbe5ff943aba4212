namespace Kolbi.App;

/// <summary>The gifts in the shop: their tiles and the popups of a purchase.</summary>
public static class GiftShopScreen
{
    public static void Build(MainShell shell)
    {
        var shelf = shell.Hub.shopManager.GiftShelf;
        var popup = shelf.FindAbove<StoreItemController>()!.itemPopup = new ItemPopupController();
        shelf.With(shell.Hub.inventoryControll.ItemList.Select(Tile));
        shell.AddPopup(Purchase(popup));

        popup.BuySuccess = shell.AddPopup(Ui.Notice(
            "GiftBought", "gift", "BuyGift_DoneTitle", Ui.Explanation("BuyGift_DoneBody"),
            Ui.PrimaryButton("Common_Ok", () => popup.BuySuccess.Hide()).AsBack()));
        popup.BuyFailed = shell.AddPopup(Ui.Notice(
            "GiftNotBought", "heart", "BuyGift_FailedTitle", Ui.Explanation("BuyGift_FailedBody"),
            Ui.PrimaryButton("BuyGift_GetHearts", () =>
            {
                popup.BuyFailed.Hide();
                popup.Node.Hide();
                shell.Hub.shopManager.GotoHeartBuyPanelShopManager();
            }),
            Ui.QuietButton("Common_Close", () => popup.BuyFailed.Hide()).AsBack()));
    }

    private static Node Tile(ItemType gift)
    {
        var node = ShopTile.Build(out var tile);
        var controller = new ItemController { item = gift, ItemName = tile.ItemName, ItemPrice = tile.ItemPrice, ItemPic = tile.ItemPic };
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
