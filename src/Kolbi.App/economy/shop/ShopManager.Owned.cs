namespace Kolbi.App;

public sealed partial class ShopManager
{
    public SkinController[] AllSkin = [];

    /// <summary>The tile at position n stands for the background whose id is n.</summary>
    public BGsController[] AllBG = [];

    public List<string> AllBGsList = [];

    /// <summary>In ascending order.</summary>
    public List<string> AllAccList = [];

    /// <summary>Null where the wardrobe takes the costume panel's place.</summary>
    public SkinShopController? skinshopController;

    public SkinController forceOpenPreviewShopButton = null!;

    /// <summary>Set before the page is shown, to go on to the tile above once the owned lists are there.</summary>
    public bool OpenFromShop;

    /// <summary>Never completes if the page is hidden meanwhile.</summary>
    public Task LoadAllDataAsync() => LoadAllData().AsTask(this);

    public Routine LoadAllData()
    {
        var replies = 0;
        ReadOwned(() => replies++);
        yield return Wait.Until(() => replies == 2);
        if (!OpenFromShop)
            yield break;

        OpenFromShop = false;
        Open(KolbiCategory);
        forceOpenPreviewShopButton.OpenItemPopup();
    }

    public void SetUpAndUpdateShopUI()
    {
        UpdateCurrencyUI();
        ReadOwned(() => skinshopController?.SetupAndUpdateSkinShopUI());
    }

    /// <summary>Takes the ids as the server listed them. Entries that are no numbers are skipped.</summary>
    public void MarkOwnedCostumes(List<string> ids)
    {
        AllAccList = [.. ids.Where(id => Replies.Integer(id) is not null).OrderBy(Replies.Integer)];
        var owned = AllAccList.Select(Replies.Integer).ToHashSet();
        foreach (var tile in AllSkin.Where(tile => owned.Contains(Replies.Integer(tile.item?.id))))
            tile.AlreadyBuyPanel();
    }

    public void MarkOwnedBackgrounds(List<string> ids)
    {
        AllBGsList = ids.FindAll(id => Replies.Integer(id) is not null);
        foreach (var id in AllBGsList.Select(Replies.Integer).OfType<int>())
            AllBG.ElementAtOrDefault(id)?.AlreadyBuyPanel();
    }

    private void ReadOwned(Action afterEachReply)
    {
        Hub.apiManager.GetAllBG(ids => Take(ids, MarkOwnedBackgrounds));
        Hub.apiManager.GetAllAccessory(ids => Take(ids, MarkOwnedCostumes));

        // Only a failed read gives an empty list. What was owned before it still is.
        void Take(List<string> ids, Action<List<string>> mark)
        {
            if (ids.Count == 0)
                WarningBoxes.ShowRequestFailed();
            else
                mark(ids);
            afterEachReply();
        }
    }
}
