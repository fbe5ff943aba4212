namespace Kolbi.App;

public sealed partial class ShopOtp
{
    /// <summary>The cart.</summary>
    public PreviewBuyItem Mntiplebuy = null!;

    public Node BuyFailed = null!;
    public Label BuyFailedText = null!;

    /// <summary>The failure panel's way to the heart packs, offered when hearts are what is missing.</summary>
    public Node GetHearts = null!;

    /// <summary>Wears the look, or opens the cart if any of it has to be bought first.</summary>
    public void OpenMutilBuy()
    {
        if (menuWardrobeControll.SelectType.Contains(true))
        {
            Mntiplebuy.Node.Show();
            return;
        }

        Wear(ownsSummerSet: IsHaveAccThisItem(ShopCatalogue.SummerSetId));
        foreach (var button in Shelves.SelectMany(shelf => shelf.FindAll<SkinButtonController>()))
            button.selectedImage.Active = button.costome.ItemNameForSkin == PreviewOf(button.Tab);
        foreach (var button in tBackground.FindAll<BGButtonController>())
            button.selectedImage.Active = button.index == Worn.bgId;
        DressPreview();
        wardrobeSystem.Celebrate("Wardrobe_Worn");
    }

    public void BuyAll()
    {
        var overlay = Hub.ShowBusy();
        var order = Mntiplebuy.buyItemOpt;
        Hub.apiManager.BuyAllOpt(order, bought =>
        {
            overlay.Destroy();
            if (!bought)
            {
                ShowRefusal();
                return;
            }

            var setBought = order.items.Exists(item => item is { Type: ItemTypeOpt.acc, ItemId: ShopCatalogue.SummerSetId });
            Wear(ownsSummerSet: setBought || IsHaveAccThisItem(ShopCatalogue.SummerSetId));
            Mntiplebuy.Node.Hide();
            ResetSelectItem();
            wardrobeSystem.Celebrate("Wardrobe_Bought");
        });
    }

    public void GoForHearts()
    {
        BuyFailed.Hide();
        Mntiplebuy.Node.Hide();
        GotoHeart();
    }

    private void Wear(bool ownsSummerSet)
    {
        if (previewFronthead == ShopCatalogue.SummerHat && !ownsSummerSet)
            previewFronthead = "";
        (Worn.Outfits, Worn.Eye, Worn.FrontHead, Worn.BackHair) = (previewOutfit, previewEye, previewFronthead, previewBackhair);
        Worn.bgId = Replies.Integer(previewBG) ?? Worn.bgId;
        Hub.Save();
    }

    // The request may have gone through with only its reply lost, so the wallet is read again. Buying again then costs nothing.
    private void ShowRefusal()
    {
        var missing = Mntiplebuy.TotalPrice - Hub.playerData.personalData.Heart;
        GetHearts.Active = missing > 0;
        BuyFailedText.Text = missing > 0 ? Texts.Get("Cart_HeartsMissing", missing) : Texts.Get("Cart_NotConfirmed");
        BuyFailed.Show();
        Hub.mainMenuControll.UpdateUIForHeartAndToken();
    }
}
