namespace Kolbi.App;

public sealed partial class InAppPurchaseController
{
    public Template LoadingPrefab = new(Ui.BusyOverlay);

    /// <summary>Covers the shop from the tap until the server has answered.</summary>
    public Node? tempLoadingShop;

    public void BuyToken1000() => BuyPlainOrDouble(Pack.Token1000);

    public void BuyToken5000() => BuyPlainOrDouble(Pack.Token5000);

    public void BuyToken10000() => BuyPlainOrDouble(Pack.Token10000);

    public void BuyToken50000() => BuyPlainOrDouble(Pack.Token50000);

    public void BuyHeart1() => BuyPlainOrDouble(Pack.Heart1);

    public void BuyHeart5() => BuyPlainOrDouble(Pack.Heart5);

    public void BuyHeart10() => BuyPlainOrDouble(Pack.Heart10);

    public void BuyHeart100() => BuyPlainOrDouble(Pack.Heart100);

    public void BuyCall1() => Buy(Pack.Calltime1.Id);

    public void BuyCall1Sale() => Buy(Pack.Calltime1.OfferId);

    public void BuyCall3() => Buy(Pack.Calltime3.Id);

    public void BuyCall5() => Buy(Pack.Calltime5.Id);

    public void BuyCall10() => Buy(Pack.Calltime10.Id);

    public void BuyBundle(string? productId) => Buy(productId);

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
    {
        Log.Info($"Purchase failed - Product: '{product.Id}', PurchaseFailureReason: {reason}");
        tempLoadingShop?.Destroy();
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureDescription description)
    {
        Log.Info(
            $"Purchase failed - Product: '{product.Id}', Purchase failure reason: {description.Reason}," +
            $" Purchase failure details: {description.Message}");
        tempLoadingShop?.Destroy();
        WarningBoxes.Show("Store_Unavailable");
    }

    private void BuyPlainOrDouble(Pack pack) => Buy(IsOnOffer(pack) switch
    {
        true => pack.OfferId,
        false => pack.Id,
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

        tempLoadingShop?.Destroy();
        tempLoadingShop = LoadingPrefab.Spawn(Hub.shopManager.Node);
        m_StoreController.InitiatePurchaseAsync(product).Forget();
    }
}
