/*
 * Starts a store purchase for each buy button and covers the shop meanwhile. Token and heart
 * buttons let BuyPlainOrDouble pick the plain or the offer id, while the others pass one id
 * straight to Buy. Buy only starts the purchase: a failure comes back through OnPurchaseFailed, a
 * paid one through ProcessPurchase, and those paths take the overlay away.
 */
namespace Kolbi.App;

public sealed partial class InAppPurchaseController
{
    public Template LoadingPrefab = new(Ui.BusyOverlay);

    /// <summary>Covers the shop from the tap until the server has answered.</summary>
    public Node? tempLoadingShop;

    public void BuyToken1000() => BuyPlainOrDouble(Token1000ID, Token1000x2ID);

    public void BuyToken5000() => BuyPlainOrDouble(Token5000ID, Token5000x2ID);

    public void BuyToken10000() => BuyPlainOrDouble(Token10000ID, Token10000x2ID);

    public void BuyToken50000() => BuyPlainOrDouble(Token50000ID, Token50000x2ID);

    public void BuyHeart1() => BuyPlainOrDouble(Heart1ID, Heart1x2ID);

    public void BuyHeart5() => BuyPlainOrDouble(Heart5ID, Heart5x2ID);

    public void BuyHeart10() => BuyPlainOrDouble(Heart10ID, Heart10x2ID);

    public void BuyHeart100() => BuyPlainOrDouble(Heart100ID, Heart100x2ID);

    /// <summary>
    /// SetupUI shows either this card or the sale card, so the button needs no choice between ids.
    /// </summary>
    public void BuyCall1() => Buy(Calltime1ID);

    public void BuyCall1Sale() => Buy(Calltime1SaleID);

    public void BuyCall3() => Buy(Calltime3ID);

    public void BuyCall5() => Buy(Calltime5ID);

    public void BuyCall10() => Buy(Calltime10ID);

    public void BuyBundle(string? productId) => Buy(productId);

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
    {
        Log.Info($"Purchase failed - Product: '{product.Id}', PurchaseFailureReason: {reason}");
        tempLoadingShop?.Destroy();
    }

    /// <summary>
    /// Unlike the overload with a bare reason, this one also tells the player.
    /// </summary>
    public void OnPurchaseFailed(Product product, PurchaseFailureDescription description)
    {
        Log.Info(
            $"Purchase failed - Product: '{product.Id}', Purchase failure reason: {description.Reason}," +
            $" Purchase failure details: {description.Message}");
        tempLoadingShop?.Destroy();
        WarningBoxes.Show("Store_Unavailable");
    }

    /// <summary>
    /// A flag of false means the offer is still open, so for Token1000ID it buys Token1000x2ID.
    /// With no flag known, no id is passed on, so neither price is assumed.
    /// </summary>
    private void BuyPlainOrDouble(string plainId, string doubleId) => Buy(IsOnOffer(plainId) switch
    {
        true => doubleId,
        false => plainId,
        null => null,
    });

    private void Buy(string? productId)
    {
        if (m_StoreController?.WithId(productId) is not { } product)
        {
            WarningBoxes.Show("Store_Unavailable");
            Refresh();
            return;
        }

        // The field holds one overlay, so one left from an earlier tap has to go before it is
        // overwritten.
        tempLoadingShop?.Destroy();
        tempLoadingShop = LoadingPrefab.Spawn(Hub.shopManager.Node);
        m_StoreController.InitiatePurchaseAsync(product).Forget();
    }
}
