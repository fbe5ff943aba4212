namespace Kolbi.App;

/// <summary>Buys some of one gift for hearts.</summary>
public sealed class ItemPopupController : Component
{
    public Label ItemNameText = null!;
    public Label ItemDisText = null!;
    public Label ItemCountText = null!;

    /// <summary>The price of one.</summary>
    public Label HeartCountText = null!;

    public Label TotalPriceText = null!;
    public Label RSText = null!;
    public Image ItemPics = null!;
    public int ItemCount = 1;
    public ItemType itemTemp = null!;
    public Node BuySuccess = null!;
    public Node BuyFailed = null!;
    public Label BuyFailedText = null!;

    /// <summary>The failure panel's way to the heart packs, offered when hearts are what is missing.</summary>
    public Node GetHearts = null!;

    public void SetUpPopup(ItemType item)
    {
        itemTemp = item;
        var gift = item.ItemDetail;
        ItemPics.Sprite = gift.ItemPic;
        ItemNameText.Text = Texts.Get(gift.ItemNameTH);
        ItemDisText.Text = Texts.Get(gift.ItemDescriptionTH);
        RSText.Text = Texts.Get("Product_Relationship_Point", gift.TotalPoint);
        HeartCountText.Text = gift.itemPrice.ToString();
        SetCount(1);
    }

    public void ItemAdd() => SetCount(ItemCount + 1);

    public void ItemRemove() => SetCount(Math.Max(1, ItemCount - 1));

    public void BuyItem()
    {
        var (gift, count) = (itemTemp.ItemDetail, ItemCount);
        var overlay = Hub.ShowBusy();
        Hub.apiManager.GetHeart(hearts =>
        {
            // Whether the hearts are enough for the whole count is the server's to say.
            if (gift.itemPrice > hearts)
                Finish(bought: false);
            else
                Hub.apiManager.AddItem(gift.ItemID, count, Finish);
        });

        void Finish(bool bought)
        {
            overlay.Destroy();
            Node.Hide();
            if (bought)
            {
                AddToInventory(gift.ItemID, count);
                Hub.trackingEventManager.PurchaseItemsEvent();
                BuySuccess.Show();
            }
            else
            {
                ShowRefusal((int)(count * gift.itemPrice) - Hub.playerData.personalData.Heart);
            }

            Hub.mainMenuControll.UpdateUIForHeartAndToken();
        }
    }

    private static void AddToInventory(string id, int count)
    {
        var lines = Hub.playerData.itemInventories.ItemTotal ??= [];
        if (lines.Find(line => line.ItemID == id) is { } owned)
            owned.ItemTotal += count;
        else
            lines.Add(new ItemsTotal { ItemID = id, ItemTotal = count });
    }

    // Buying again is charged again, so someone who had the hearts is sent to look before trying. Only a request that got
    // no reply is put down to the connection.
    private void ShowRefusal(int missingHearts)
    {
        GetHearts.Active = missingHearts > 0;
        BuyFailedText.Text = missingHearts > 0
            ? Texts.Get("BuyGift_HeartsMissing", missingHearts)
            : Texts.Get(ApiSent.LastWasLost ? "BuyGift_NotConfirmed" : "BuyGift_NotDone");
        BuyFailed.Show();
    }

    private void SetCount(int count)
    {
        ItemCount = count;
        ItemCountText.Text = count.ToString();
        TotalPriceText.Text = (count * itemTemp.ItemDetail.itemPrice).ToString();
    }
}
