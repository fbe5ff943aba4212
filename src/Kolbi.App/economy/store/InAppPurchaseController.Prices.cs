/*
 * Puts store prices and offer badges on the shop cards. SetupUI walks the packs: ShowPrice takes a
 * label's text from the store's product, and ShowPack also sets the badge from the flags in
 * shopOtp.extraPacks, through IsOnOffer. BuyPlainOrDouble asks IsOnOffer too, so the badge and the
 * id that is bought rest on one source.
 */
namespace Kolbi.App;

public sealed partial class InAppPurchaseController
{
    public Label Token1000 = null!, Token5000 = null!, Token10000 = null!, Token50000 = null!;
    public Label Heart1 = null!, Heart5 = null!, Heart10 = null!, Heart100 = null!;
    public Label CallTime1Min = null!, CallTime3Min = null!, CallTime5Min = null!, CallTime10Min = null!;
    public Label CallTime1MinSale = null!, CallTime1MinSaleOldPrice = null!;

    // The badges of the double packs.
    public Node Token1000x2 = null!, Token5000x2 = null!, Token10000x2 = null!, Token50000x2 = null!;
    public Node Heart1x2 = null!, Heart5x2 = null!, Heart10x2 = null!, Heart100x2 = null!;

    // The one-minute card, plain and on sale. One of them is shown.
    public Node Calltime1 = null!, Calltime1x2 = null!;

    public void SetupUI()
    {
        if (!IsInitilize)
            return;

        ShowPack(Token1000ID, Token1000, Token1000x2);
        ShowPack(Token5000ID, Token5000, Token5000x2);
        ShowPack(Token10000ID, Token10000, Token10000x2);
        ShowPack(Token50000ID, Token50000, Token50000x2);
        ShowPack(Heart1ID, Heart1, Heart1x2);
        ShowPack(Heart5ID, Heart5, Heart5x2);
        ShowPack(Heart10ID, Heart10, Heart10x2);
        ShowPack(Heart100ID, Heart100, Heart100x2);
        ShowPack(Calltime1ID, CallTime1Min, Calltime1x2);
        // Follows the ShowPack above, which has just set the sale card; the plain card is its
        // opposite.
        Calltime1.Active = !Calltime1x2.Active;
        ShowPrice(Calltime1SaleID, CallTime1MinSale);
        ShowPrice(Calltime3ID, CallTime3Min);
        ShowPrice(Calltime5ID, CallTime5Min);
        ShowPrice(Calltime10ID, CallTime10Min);
        // The sale card's old price is that of the plain product.
        if (m_StoreController?.WithId(Calltime1ID) is { } plain)
            CallTime1MinSaleOldPrice.Text = Prices.Number(plain.Price);
    }

    /// <summary>
    /// Searches the pack flags by plain product id and gives -1 when there is none, which IsOnOffer
    /// turns into null.
    /// </summary>
    public int FindIndexByNameBG(string id) => Hub.shopOtp.extraPacks.FindIndex(flag => flag.key == id);

    /// <summary>Null while the pack's flag is not known.</summary>
    private bool? IsOnOffer(string plainId) =>
        FindIndexByNameBG(plainId) is >= 0 and var index ? !Hub.shopOtp.extraPacks[index].value : null;

    private void ShowPack(string plainId, Label price, Node offer)
    {
        ShowPrice(plainId, price);
        // An unknown flag keeps the badge as it was, instead of hiding an offer that may be open.
        offer.Active = IsOnOffer(plainId) ?? offer.Active;
    }

    private void ShowPrice(string productId, Label price)
    {
        // Without a store connection or the product, the label keeps its text.
        if (m_StoreController?.WithId(productId) is { } product)
            price.Text = Prices.WithCurrency(product);
    }
}
