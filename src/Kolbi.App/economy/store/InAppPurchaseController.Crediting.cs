using Newtonsoft.Json.Linq;

namespace Kolbi.App;

// A purchase stays with the store until the server has said "pass". The server credits a purchase token once, so sending
// it again is always safe.
public sealed partial class InAppPurchaseController
{
    public Template<BuyPopupController> BuySuccessPrefab = null!;
    public Template<BuyPopupController> BuyFailedPrefab = null!;
    public Node Popups = null!;

    /// <summary>Null when the text is no JSON object.</summary>
    public static JObject? ConvertToJsonObject(string? json) => RecordJson.Read<JToken>(json) as JObject;

    public PurchaseProcessingResult ProcessPurchase(Purchase purchase)
    {
        var order = Unwrap(Unwrap(ConvertToJsonObject(purchase.Receipt), "Payload"), "json");
        if (TextOf(order, "productId") is not { } productId || TextOf(order, "purchaseToken") is not { } purchaseToken)
        {
            Log.Error("Google Play receipt wrapper is null!");
            tempLoadingShop?.Destroy();
            WarningBoxes.Show("Store_BadReceipt");
            Hub.mainMenuControll.UpdateUIForHeartAndToken();
            return PurchaseProcessingResult.Complete;
        }

        Log.Info("[IAPIdCheck]Product Id " + productId);
        PurchaseServerCheck(productId, purchaseToken, () => Service<StoreController>().ConfirmPendingPurchase(purchase));
        return PurchaseProcessingResult.Pending;
    }

    /// <summary>Sends every purchase that has been paid for but not credited. It needs no connection to the store.</summary>
    public void CreditPending()
    {
        var store = Service<StoreController>();
        foreach (var purchase in store.Pending)
        {
            if (ProcessPurchase(purchase) == PurchaseProcessingResult.Complete)
                store.ConfirmPendingPurchase(purchase);
        }
    }

    public void PurchaseServerCheck(string productId, string purchaseToken, Action? onCredited = null)
    {
        var overlay = Hub.loadingUI.Spawn(Hub.PopLoadScreen).Node;
        Hub.apiManager.PurchaseItem(productId, purchaseToken, reply =>
        {
            overlay.Destroy();
            tempLoadingShop?.Destroy();
            Log.Info(reply == Replies.Pass ? "Buy success" : "Buy failed");
            if (reply == Replies.Pass)
            {
                onCredited?.Invoke();
                ShowCredited(productId);
                if (Hub.shopOtp.IsShown)
                    Hub.shopOtp.ResetSelectItem();
            }
            else
            {
                BuyFailedPrefab.Spawn(Popups);
            }

            Hub.mainMenuControll.UpdateUIForHeartAndToken();
        });
    }

    private static string? TextOf(JObject? record, string member) => (record?[member] as JValue)?.Value as string;

    // Each layer of a receipt holds the next as JSON text.
    private static JObject? Unwrap(JObject? layer, string member) => ConvertToJsonObject(TextOf(layer, member));

    // The text comes from the product itself, since the purchase may have been made in an earlier run.
    private void ShowCredited(string productId)
    {
        var popup = BuySuccessPrefab.Spawn(Popups);
        var pack = Pack.Of(productId);
        var purchaseText = pack is null
            ? Texts.Get("Store_BundleReceived")
            : Texts.Get($"Text_Share_Receive_{pack.Kind}", pack.AmountText);
        popup.SetSubTitleBuyText(purchaseText);
        popup.Picture.Sprite = Sprite.Load(Pack.PictureOf(productId));
        if (pack is { Kind: not PackKind.CallTime } && productId == pack.OfferId)
            popup.ShowBonus(Texts.Get("Store_BonusReceived", Texts.Amount(pack.Amount)));
    }
}
