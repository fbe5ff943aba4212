namespace Kolbi.App;

// Balances and grants. The server decides them; the player record only mirrors what it says.
public sealed partial class ApiManager
{
    public void GetCurrency(Action<Currency?> obj) => SendForRecord("getCurrencyOtp", Body(), obj);

    public void GetHeart(Action<int> heartAmount) => ReadBalance("getHeart", hearts => Personal.Heart = hearts, heartAmount);

    public void GetToken(Action<int> tokenAmount) => ReadBalance("getToken", tokens => Personal.Token = tokens, tokenAmount);

    /// <param name="packget">The name of the event that is rewarded.</param>
    public void plusTokenHeartAcc(Action<bool> isDone, string packget, int total, TypeReward typeReward, Action? onRefused = null)
    {
        var body = Body().Text("type", typeReward).Text("amount", total).Text("event", packget);
        RequestGrant("plusTokenHeartAcc", body, isDone, onRefused);
    }

    /// <param name="onRefused">Called first when the server itself said no, and not when the request failed.</param>
    public void plusCustom(CustomRewardListItems customRewardListItems, Action<bool> isDone, Action? onRefused = null)
    {
        var body = RewardsBody(customRewardListItems.type, customRewardListItems.amount);
        RequestGrant("plusTokenHeartAccArray", body.Text("event", customRewardListItems.eventId), isDone, onRefused);
    }

    public void redeemCustom(CustomRedeemListItems customRedeemListItems, Action<bool> isDone)
    {
        var body = RewardsBody(customRedeemListItems.type, customRedeemListItems.amount);
        RequestGrant("redeemCode", body.Text("redeemCode", customRedeemListItems.redeemcode), granted =>
        {
            (granted ? Hub.redeemManager.redeemSuccessPop : Hub.redeemManager.redeemFailPop).Show();
            isDone(granted);
        });
    }

    public void WatchAd(Action<bool> callback) => SendForWord("watchAd", Body(), rewarded =>
    {
        if (rewarded)
            Hub.trackingEventManager.AdsRewardedTrack();
        callback(rewarded);
    });

    /// <param name="IsBuySuccess">Gets the reply unread, "fail" included.</param>
    public void PurchaseItem(string productId, string purchaseToken, Action<string> IsBuySuccess) =>
        Send("addCurrency", Body().Text("productId", productId).Text("purchaseToken", purchaseToken), IsBuySuccess);

    // An empty balance is reported like a failed reply, and like that it is not stored.
    private void ReadBalance(string name, Action<int> store, Action<int> callback) => Send(name, Body(), reply =>
    {
        var balance = Replies.Integer(reply) ?? 0;
        if (balance != 0)
        {
            store(balance);
            Hub.Save();
        }

        callback(balance);
    });

    private RequestBody RewardsBody(List<string> kinds, List<string> amounts) =>
        Body().Record("type", kinds).Record("amount", amounts);

    private void RequestGrant(
        string name, RequestBody body, Action<bool> isDone, Action? onRefused = null) => Send(name, body, text =>
    {
        var reply = RecordJson.Read<ReturnReward>(text);
        if (reply is not { msg: "ok" })
        {
            if (reply?.msg is not null)
                onRefused?.Invoke();
            isDone(false);
            return;
        }

        Personal.Heart = reply.heart;
        Personal.Token = reply.token ?? Personal.Token;
        Hub.mainMenuControll.TokenText.Text = Texts.Amount(Personal.Token);
        Hub.mainMenuControll.HeartText.Text = Texts.Amount(Personal.Heart);
        Hub.dNDController.DrawBalances();

        // Last, so that a caller who saves has the new balances in the record.
        isDone(true);
    });
}
