namespace Kolbi.App;

// Gifts, costumes and backgrounds.
public sealed partial class ApiManager
{
    /// <param name="value">Gets the list as JSON, an empty text for no gifts, or "fail".</param>
    public void GetAllItem(Action<string> value, string? message = null) =>
        Send("getAllItem", Body(), reply => value(reply == "0" ? "" : Replies.Text(reply) ?? ApiSent.Fail));

    /// <summary>Replaces the inventory without saving it. A failed reply leaves it as it was and gives false.</summary>
    public Task<bool> UpdateItemSever()
    {
        var done = new TaskCompletionSource<bool>();
        GetAllItem(text =>
        {
            var items = text == "" ? [] : Replies.List<ItemsTotal>(text);
            if (items is not null)
                Hub.playerData.itemInventories.ItemTotal = items;
            done.SetResult(items is not null);
        });
        return done.Task;
    }

    public void UseItem(string p, Action<bool> callback)
    {
        Hub.trackingEventManager.GiveGiftsEvent();
        SendForWord("useItem", Body().Text("ItemID", p), callback);
    }

    public void AddItem(string obj, int amout, Action<bool> callback) =>
        SendForWord("addItem", Body().Text("ItemID", obj).Text("amount", amout), callback);

    /// <param name="AllAcc">Gets the owned ids. Owning nothing gives one empty text, a failed reply an empty list.</param>
    public void GetAllAccessory(Action<List<string>> AllAcc) => Send("getAllAccessory", Body(), reply => AllAcc(OwnedIds(reply)));

    public void GetAllBG(Action<List<string>> AllBGs) => Send("getBG", Body(), reply => AllBGs(OwnedIds(reply)));

    public void GetAllBundle(Action<AllBundle?> Success) =>
        SendForRecord<AllBundle>("getAllBundle", Body(), reply => Success(reply is { allBundle: not null } ? reply : null));

    public void BuyAllOpt(BuyItemOpt AccID, Action<bool> Success) =>
        SendForWord("buyShop", Body().Record("items", AccID.items), Success);

    public void BuyAccessory(string AccID, Action<bool> Success) =>
        SendForWord("buyAccessory", Body().Text("accessoryID", AccID), Success);

    public void buyBG(string BgID, Action<bool> Success) => SendForWord("buyBG", Body().Text("backgroundID", BgID), Success);

    private static List<string> OwnedIds(string reply) =>
        reply is ['[', .., ']'] ? [.. RemoveFirstAndLastCharacter(reply).Split(',')] : [];
}
