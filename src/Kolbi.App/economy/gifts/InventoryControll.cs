namespace Kolbi.App;

/// <summary>The list of the gifts that the user owns, in the server's order, with a way to the shop at its end.</summary>
public sealed class InventoryControll : Component
{
    public List<ItemType> ItemList = [];
    public Template<ItemPrefabControll> ItemPreFab = null!;
    public Template ItemShop = null!;
    public Node ItemContent = null!;
    public UseItem useItem = null!;
    public Node Waiting = null!;
    public Node Empty = null!;
    public Node Unread = null!;

    /// <summary>Says why the list could not be read: the connection, or anything else.</summary>
    public LocalizedText UnreadText = null!;

    private int refreshes;

    public void UpdateItemAmount() => Refresh(GameManager.instance).Forget();

    public void CreateItem(ItemType item, int total) => ItemPreFab.Spawn(ItemContent).SetItem(item, total);

    protected override void OnShow() => UpdateItemAmount();

    private async Task Refresh(GameManager hub)
    {
        var refresh = ++refreshes;
        hub.DestoryAllContent(ItemContent);
        (Waiting.Active, Empty.Active, Unread.Active) = (true, false, false);

        var isRead = await hub.apiManager.UpdateItemSever();

        // Of refreshes that overlap only the last fills the list, or every tile would be there twice.
        if (refresh != refreshes)
            return;

        (Waiting.Active, Empty.Active, Unread.Active) = (false, isRead, !isRead);
        if (!isRead)
        {
            UnreadText.key = WarningBoxes.RequestFailedKey();
            return;
        }

        foreach (var line in hub.playerData.itemInventories.ItemTotal!)
        {
            if (line.ItemTotal != 0 && ItemList.ElementAtOrDefault(Replies.Integer(line.ItemID) ?? -1) is { } item)
            {
                CreateItem(item, line.ItemTotal);
                Empty.Hide();
            }
        }

        ItemShop.Spawn(ItemContent);
    }
}
