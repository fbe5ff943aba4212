/*
 * Names the events of spending and earning, one fixed string for each method, and leaves the
 * recording to LogEvent. The methods keep no state and check nothing, so the caller decides when
 * an event counts, and must call once for each occurrence.
 */
namespace Kolbi.App;

// The shop, gifts, quests and rewards.
public sealed partial class TrackingEventManager
{
    /// <summary>
    /// The recorded string says "TheShopPage" where the method's name has only "ShopPage", so look
    /// records up by the string.
    /// </summary>
    public void ClickPlusTokenToGoToShopPageEvent() => LogEvent("ClickPlusTokenToGoToTheShopPage");

    public void ClickPlusHeartToGoToShopPageEvent() => LogEvent("ClickPlusHeartToGoToTheShopPage");

    public void ClickDailyQuestButtonEvent() => LogEvent("ClickDailyQuestbutton");

    public void CompleteDailyQuestEvent() => LogEvent("CompleteDailyQuest");

    public void ClickShopButtonFromHomePageEvent() => LogEvent("ClickShopButtonFromHomepage");

    public void PurchaseItemsEvent() => LogEvent("Purchaseitems");

    public void ClickOnClothingInTheShopEvent() => LogEvent("Clickonclothingintheshop");

    public void ClickOnAccessoriesInTheShopEvent() => LogEvent("Clickonaccessoriesintheshop");

    public void ClickOnBackgroundsInTheShopEvent() => LogEvent("Clickonbackgroundsintheshop");

    public void ClickOnCustomizationPageEvent() => LogEvent("Clickoncustomizationpage");

    public void GiveGiftsEvent() => LogEvent("Givegifts");

    public void AdsRewardedTrack() => LogEvent("AdsRewarded");
}
