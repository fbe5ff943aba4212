namespace Kolbi.Platform;

/// <summary>The client of the in-app store, which sells consumables. Its listener is called on the main thread.</summary>
public sealed class StoreController(WebRequests web, Authentication authentication, SettingsStore purchases)
{
    private readonly PendingPurchases pending = new(purchases);
    private List<Product> products = [];
    private IStoreListener? listener;

    public IPurchasePrompt? Prompt { get; set; }

    /// <summary>The signed-in player's purchases that have not been confirmed.</summary>
    public IReadOnlyList<Purchase> Pending => pending.Of(Buyer);

    private string Buyer => authentication.PlayerId ?? "";

    public Product? WithId(string? id) => products.Find(product => product.Id == id);

    /// <summary>Fetches the titles and prices. Calling it again replaces them, and the listener.</summary>
    public async Task InitializeAsync(IStoreListener storeListener, IReadOnlyCollection<string> productIds, string language)
    {
        listener = storeListener;
        try
        {
            var call = web.To(WebService.Store, HttpMethod.Get, "/store/products?language=" + Uri.EscapeDataString(language));
            var listing = (await web.SendAsync(call)).Read<Listing>();
            products = listing.Products?.FindAll(product => productIds.Contains(product.Id)) ?? [];
        }
        catch (ServiceException error)
        {
            storeListener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable, error.Message);
            return;
        }

        if (products.Count == 0)
            storeListener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable, null);
        else
            storeListener.OnInitialized(this);
    }

    /// <summary>A product that is still pending is delivered again instead of being sold a second time.</summary>
    public async Task InitiatePurchaseAsync(Product product)
    {
        var buyer = Buyer;
        if (Pending.FirstOrDefault(kept => kept.ProductId == product.Id) is { } paid)
        {
            Deliver(paid);
            return;
        }

        if (Prompt is null || !await Prompt.ConfirmAsync(product))
        {
            listener?.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
            return;
        }

        try
        {
            var call = web.To(WebService.Store, HttpMethod.Post, "/store/purchases").WithJson(new { productId = product.Id });
            var purchase = (await web.SendAsync(call)).Read<Purchase>();
            pending.Add(buyer, purchase);
            if (buyer == Buyer)
                Deliver(purchase);
        }
        catch (ServiceException error)
        {
            var failure = new PurchaseFailureDescription(PurchaseFailureReason.PurchasingUnavailable, error.Message);
            listener?.OnPurchaseFailed(product, failure);
        }
    }

    /// <summary>Consumes the purchase: it is never delivered again.</summary>
    public void ConfirmPendingPurchase(Purchase purchase) => pending.Remove(Buyer, purchase);

    private void Deliver(Purchase purchase)
    {
        if (listener?.ProcessPurchase(purchase) == PurchaseProcessingResult.Complete)
            ConfirmPendingPurchase(purchase);
    }

    private sealed record Listing(List<Product>? Products);
}
