/*
 * Builds the cart sheet and the panel for a failed purchase, and wires both into the shop. ShopOtp
 * opens the cart when part of the look is not owned; showing the sheet makes PreviewBuyItem list
 * the rows, and the buy button sends that list through BuyAll. If the order is refused, the shop
 * fills and shows the failure panel.
 */
namespace Kolbi.App;

public static class CartScreen
{
    public static void Build(MainShell shell, ShopOtp shop)
    {
        var cart = shop.Mntiplebuy = new PreviewBuyItem
        {
            shopOtp = shop,
            RowPrefab = new(Row),
            LodingPrefab = new(ShopScreen.QuietBusy),
        };
        // The sheet is also the parent for the busy overlay, so that it lies over the buy button
        // while rows are still being added.
        cart.LodingTransfrom = shell.AddPopup(Ui.Sheet(
            "Cart",
            Ui.Header("Cart_Title", onClose: () => cart.Node.Hide()),
            Ui.Scroll(Ui.Column(Space.S).Assign(out cart.content)),
            Ui.Column(
                    Space.XS,
                    Sum(Ui.Caption("Cart_Balance"), 40, Ui.Caption().Assign(out cart.HeartsOwned)),
                    Sum(Ui.Heading("Cart_Total"), Metrics.Icon, Ui.Title().Named("Total").Assign(out cart.PriceText)))
                .Pad(Space.L, Space.XS),
            Ui.PrimaryButton("Cart_Buy", shop.BuyAll)).With(cart));

        // The close action reads shop.BuyFailed when tapped, by which time the field is set. The
        // button for getting hearts is kept by the shop, which shows it only when hearts are
        // missing.
        shop.BuyFailed = shell.AddPopup(Ui.Notice(
            "BuyFailed", "heart", "Cart_FailedTitle", Ui.Explanation().Assign(out shop.BuyFailedText),
            Ui.PrimaryButton("Cart_GetHearts", shop.GoForHearts).Assign(out shop.GetHearts),
            Ui.QuietButton("Common_Close", () => shop.BuyFailed.Hide()).AsBack()));
    }

    /// <summary>
    /// The caption takes the spare width, which lines the amounts up at the end of the row.
    /// </summary>
    private static Node Sum(Node caption, float heartSize, Node amount) =>
        Ui.Row(Space.S, caption.Grow(), Ui.Currency("heart", heartSize), amount);

    private static Node Row()
    {
        var row = new SetPreviewBuyItem();
        return Ui.Row(
                Space.S,
                Ui.Picture(fit: ImageFit.Cover, radius: Metrics.SmallCorner).Sized(136).Assign(out row.itemImage),
                Ui.Gap(Space.None),
                Ui.Body().Bold().Grow().Assign(out row.itemName),
                Ui.Currency("heart", 44),
                Ui.Body().Bold().Assign(out row.priceItem))
            .Pad(new Insets(Space.S, Space.S, Space.L, Space.S)).Raised(Metrics.Corner).With(row).Named("Row");
    }
}
