/*
 * Prices and buys what is being tried on but not owned yet. The Set operations call
 * checkForAllPrice after a change, which keeps totalPrice and its label in step.
 * buyAllCurrentPreview then turns the unowned choices into one order, compares totalPrice with the
 * player's hearts and waits for the server. Whether the purchase succeeds or fails, a build
 * through DefaltSet follows and clears the choice.
 */
using System.Globalization;
using static ClassManager.SkinType;

namespace Kolbi.App;

public sealed partial class SkinShopController
{
    public Label totalHeartText = null!;

    /// <summary>In hearts.</summary>
    public float totalPrice;

    public Node buySuccess = null!;
    public Node buyFailed = null!;
    public Node PreviewBuy = null!;

    private BgItem? UnownedBackground => alreadyHaveBG || currentSelectedBG == EmptyBG ? null : currentSelectedBG;

    public static void buyAccResult(bool result) => Log.Info("Buy result = " + result);

    /// <summary>
    /// skinSet alone counts just the set, neither flag counts the four pieces, and IsBg counts
    /// both; an unowned background is added in each case. A price that is missing or no number adds
    /// 0, so an eye of "30", an outfit without a price and a background of "20" give 50.
    /// </summary>
    public void checkForAllPrice(bool skinSet, bool IsBg)
    {
        SkinType[] pieces = [BackHair, Eye, FrontHead, Outfits];
        var counted = Unowned(IsBg ? [SkinSet, .. pieces] : skinSet ? [SkinSet] : pieces);
        totalPrice = counted.Select(item => item.Price).Append(UnownedBackground?.Price)
            .Sum(price => float.TryParse(price, CultureInfo.InvariantCulture, out var hearts) ? hearts : 0);
        totalHeartText.Text = totalPrice.ToString(CultureInfo.InvariantCulture);
        Log.Info("All price = " + totalHeartText.Text);
    }

    public void EnablePreviewBuy()
    {
        if (totalPrice > 0)
            PreviewBuy.Show();
    }

    public void buyAllCurrentPreviewButton() => buyAllCurrentPreview().Forget();

    /// <summary>What is bought is not worn until it is chosen again.</summary>
    public async Task buyAllCurrentPreview()
    {
        // Taken before anything is awaited or rebuilt, since DefaltSet empties the choices it
        // reads.
        var order = Order();
        if (order.items.Count == 0)
            return;

        var hearts = Hub.playerData.personalData.Heart;
        Log.Info($"Buy all check {hearts} {totalPrice}");
        if (totalPrice > hearts)
        {
            Log.Info("Buy failed");
            buyFailed.Show();
            DefaltSet().Forget();
            return;
        }

        // Turns the callback into something to await. SetResult throws on a second call, so the
        // reply may come only once.
        var reply = new TaskCompletionSource<bool>();
        Hub.apiManager.BuyAllOpt(order, reply.SetResult);
        var bought = await reply.Task;
        buyAccResult(bought);
        shopManager.SetUpAndUpdateShopUI();
        DefaltSet().Forget();
        Hub.mainMenuControll.UpdateUIForHeartAndToken();
        (bought ? buySuccess : buyFailed).Show();
        totalHeartText.Text = "0";
    }

    private BuyItemOpt Order()
    {
        var order = new BuyItemOpt { items = [.. Unowned(BackHair, Eye, FrontHead, Outfits).Select(Entry)] };
        if (UnownedBackground is { } background)
            order.items.Add(new ItemOpt { Type = ItemTypeOpt.bg, ItemId = background.id });
        order.items.AddRange(Unowned(SkinSet).Select(Entry));
        return order;

        static ItemOpt Entry(CostomeItem item) => new() { Type = ItemTypeOpt.acc, ItemId = item.id };
    }

    private IEnumerable<CostomeItem> Unowned(params SkinType[] slots) =>
        slots.Where(slot => !IsChoiceOwned(slot)).Select(slot => ChoiceOf(slot)).Where(item => item != Empty);
}
