/*
 * Fills a bundle's card from two sources: the bundle itself gives the item pictures and the
 * discount, the store's product gives the title and the price. SetBundle does the first part even
 * without a store connection, then stops if the product is unknown, so the name and both prices
 * keep their former text. BuyBundles buys the bundle that was set last.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kolbi.App;

/// <summary>The card of a bundle. What it cannot show, it leaves out.</summary>
public sealed partial class PackBundleControll : Component
{
    public Image KolbiImage = null!;
    public Sprite[] kolbiContent = [];
    public Image[] Item = [];
    public Label PriceText = null!;

    /// <summary>The price before the discount.</summary>
    public Label PriceDiscout = null!;

    public Label PercentDiscout = null!;
    public Label PackName = null!;
    public Bundle bundle = new();

    private static ShopOtp Shop => Hub.shopOtp;

    private static InAppPurchaseController Store => Hub.shopManager.IAPmanager;

    /// <summary>Stores add the app's name to a title, in brackets.</summary>
    public static string getProductName(string title) => Blanks().Replace(Brackets().Replace(title, "").Trim(), " ");

    /// <summary>
    /// A missing id gives -1, which ElementAtOrDefault in SetBundle turns into null instead of
    /// throwing.
    /// </summary>
    public static int FindIndexByNameAcc(string id) => Array.FindIndex(Shop.costomeItems, item => item.id == id);

    public static int FindIndexByNameBG(string id) => Array.FindIndex(Shop.bgItem, item => item.id == id);

    public void SetBundle(Bundle bundle)
    {
        this.bundle = bundle;
        var costumes = bundle.accId
            .Select(id => Shop.costomeItems.ElementAtOrDefault(FindIndexByNameAcc(ShopCatalogue.Digits(id)))?.Im);
        var backgrounds = bundle.bgId
            .Select(id => Shop.bgItem.ElementAtOrDefault(FindIndexByNameBG(ShopCatalogue.Digits(id)))?.Tile);
        // Costumes come before backgrounds, and items without a picture are dropped, so the rest
        // close up. Zip ends with the shorter list: surplus pictures are not shown, and surplus
        // slots are left as they were.
        foreach (var (slot, picture) in Item.Zip(costumes.Concat(backgrounds).OfType<Sprite>()))
            slot.Sprite = picture;

        PercentDiscout.Text = bundle.discount + "%";
        // The last character of the product id picks the picture: '1' gives index 0, '3' gives
        // index 2. One outside the array gives no sprite.
        if (bundle.productId is [.., var digit])
            KolbiImage.Sprite = kolbiContent.ElementAtOrDefault(digit - '1');
        if (Store.m_StoreController?.WithId(bundle.productId) is not { } product)
            return;

        PackName.Text = getProductName(product.Title);
        PriceText.Text = Prices.WithCurrency(product);
        // Works back from the reduced price: 8 at 20 percent off is 8 / 0.8 = 10. The bounds keep
        // out 100, which would divide by zero.
        if (decimal.TryParse(bundle.discount, CultureInfo.InvariantCulture, out var percent) && percent is > 0 and < 100)
            PriceDiscout.Text = Prices.Number(product.Price / (1 - percent / 100));
    }

    public void BuyBundles() => Store.BuyBundle(bundle.productId);

    [GeneratedRegex(@"\([^)]*\)")]
    private static partial Regex Brackets();

    [GeneratedRegex(@"\s{2,}")]
    private static partial Regex Blanks();
}
