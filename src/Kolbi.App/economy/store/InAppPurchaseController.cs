/*
 * Connects to the platform store, keeps the controller it delivers, and redraws the shop from
 * whatever is known so far. Refresh starts a connection when one is needed and draws at once;
 * SetupUI runs again when OnInitialized brings the controller and when the server's offer flags
 * arrive. Until the first success m_StoreController is null, so code that reads prices has to
 * allow for that.
 */
namespace Kolbi.App;

/// <summary>The store of real-money packs: its prices and offers. It works whatever is on screen.</summary>
public sealed partial class InAppPurchaseController : Component, IStoreListener
{
    public StoreController? m_StoreController;
    public Label CallTimeLeft = null!;

    private Task initialization = Task.CompletedTask;
    /// <summary>
    /// The language of the latest connection attempt, or null after a failure, which makes the next
    /// Refresh connect again even if an older controller is still held.
    /// </summary>
    private string? priceLanguage;

    public bool IsInitilize => m_StoreController is not null;

    public bool IsInitializing => !initialization.IsCompleted;

    public void InitializePurchasing()
    {
        priceLanguage = Texts.Language;
        initialization = Service<StoreController>().InitializeAsync(this, ProductIds, priceLanguage);
        initialization.Forget();
        Log.Info("In iap ini");
    }

    /// <summary>Connects to the store if its prices are missing or in another language, and reads the offers again.</summary>
    public void Refresh()
    {
        // A language change during a running connection is not acted on here; the old language
        // stays in priceLanguage, so a later Refresh notices it.
        if (!IsInitializing && (!IsInitilize || priceLanguage != Texts.Language))
            InitializePurchasing();
        SetupUI();
        Hub.apiManager.ReadCallSeconds(ShowCallTime);
        Hub.apiManager.GetExtraPacks(flags =>
        {
            if (flags is null)
                WarningBoxes.ShowRequestFailed();
            else
                Hub.shopOtp.extraPacks = flags;
            SetupUI();
        });
    }

    public void OnInitialized(StoreController controller)
    {
        Log.Info("In-App Purchasing successfully initialized");
        m_StoreController = controller;
        SetupUI();
    }

    public void OnInitializeFailed(InitializationFailureReason reason)
    {
        OnInitializeFailed(reason, null);
        Log.Error("IAP_InitFailed: " + reason);
    }

    public void OnInitializeFailed(InitializationFailureReason reason, string? message)
    {
        Log.Info($"Purchasing failed to initialize. Reason: {reason}." + (message is null ? "" : " More details: " + message));
        priceLanguage = null;
        WarningBoxes.Show("Store_Unavailable");
    }

    /// <summary>
    /// Purchases left uncredited are taken up at start, but only once the hub has loaded.
    /// </summary>
    protected override void OnStart() => this.After(Wait.Until(() => Hub.Loaded), CreditPending);

    private void ShowCallTime(int? seconds)
    {
        if (seconds is not { } left)
        {
            WarningBoxes.ShowRequestFailed();
            return;
        }

        Hub.playerData.personalData.CallTime = left;
        // The seconds are padded to two digits: 125 gives 2:05.
        CallTimeLeft.Text = Texts.Get("Store_CallTimeLeft", $"{left / 60}:{left % 60:00}");
    }
}
