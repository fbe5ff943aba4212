/*
 * Rebuilds the shop front and the wardrobe racks from the server's answers as one chain of
 * routines. SetWardrobe first runs SetShop, which clears the front and then loads bundles, owned
 * backgrounds and owned accessories in turn. It then clears the racks and fills them from the same
 * ownership lists, with no further ownership request. AddBackgrounds and AddCostumes serve both
 * places and differ only in the template and the containers they are given. ResetSelectItem starts
 * the chain and keeps its handle in rebuild, which other code checks before it touches the rows.
 */
namespace Kolbi.App;

public sealed partial class ShopOtp
{
    public Template<SkinButtonController> PrefabsItem = null!;
    public Template<BGButtonController> BGPrefab = null!;
    public Template<SkinButtonController> PrefabsItemWar = null!;
    public Template<BGButtonController> BGPrefabWar = null!;
    public Template<PackBundleControll> PrefabsBundle = null!;
    public Template LodingPrefab = null!;
    /// <summary>
    /// Holds the loading node of the latest SetWardrobe run, which destroys it in its finally
    /// block.
    /// </summary>
    public Node? LodingPrefabHolder;
    public Node LodingTransfrom = null!;
    public Node tRecommendB = null!;

    /// <summary>The bundles with their heading, hidden when none is on offer.</summary>
    public Node BundleSection = null!;

    // The front's containers, and the wardrobe's.
    public Node tCostume = null!, tGlasses = null!, tHat = null!, tBackHead = null!, tBackground = null!;
    public Node tCostumeWar = null!, tGlassesWar = null!, tHatWar = null!, tBackHeadWar = null!, tBackgroundWar = null!;

    /// <summary>
    /// ResetSelectItem stops the previous handle before it stores a new one, so that two rebuilds
    /// do not fill the same containers.
    /// </summary>
    private RoutineHandle? rebuild;

    /// <summary>The front's containers, by wardrobe tab.</summary>
    public Node[] Shelves => [tCostume, tGlasses, tHat, tBackHead, tBackground];

    /// <summary>The wardrobe's containers, by tab.</summary>
    public Node[] Racks => [tCostumeWar, tGlassesWar, tHatWar, tBackHeadWar, tBackgroundWar];

    /// <summary>
    /// False before the first rebuild, when there is no handle. OpenWardrobe waits on this before
    /// it looks for rows.
    /// </summary>
    public bool IsRebuilding => rebuild is { IsRunning: true };

    // Replies are handled here, not in their callbacks, so that those of a stopped rebuild add no rows.
    public Routine SetWardrobe()
    {
        LodingPrefabHolder = LodingPrefab.Spawn(LodingTransfrom);
        try
        {
            // The front comes first because it loads AllBGList and AllAccList, which FillWardrobe
            // needs to mark owned rows.
            yield return Wait.For(SetShop());
            yield return Wait.For(isSetSet(false));
            yield return Wait.For(DestroyAllChildrenCoroutineWardrobe());
            FillWardrobe();
            // The wallet is not waited for, so the routine can end, and IsRebuilding turn false,
            // before the balance arrives.
            Hub.apiManager.GetCurrency(ShowWallet);
        }
        finally
        {
            LodingPrefabHolder.Destroy();
        }
    }

    public Routine SetShop()
    {
        yield return Wait.For(DestroyAllChildrenCoroutine());
        yield return Wait.For(WaitForGetAllBundle());
        yield return Wait.For(WaitForGetAllBG());
        yield return Wait.For(WaitForGetAllAccessory());
    }

    public Routine WaitForGetAllBundle()
    {
        // A failed request answers with null, so a separate flag is needed to tell "failed" from
        // "not answered yet".
        var (answered, store) = (false, Hub.shopManager.IAPmanager);
        AllBundle? offered = null;
        var lost = false;
        Hub.apiManager.GetAllBundle(bundles => (offered, answered, lost) = (bundles, true, ApiSent.LastWasLost));
        // The store must also have finished initializing, as its products decide below which
        // bundles are shown.
        yield return Wait.Until(() => answered && !store.IsInitializing);
        if (offered is null)
            WarningBoxes.Show(WarningBoxes.RequestFailedKey(lost));

        allBundle = offered;
        // A bundle is on sale only if the store knows its product id. A failed request or a
        // missing store controller leaves the list empty, which hides the whole section.
        var onSale = offered?.allBundle.FindAll(bundle => store.m_StoreController?.WithId(bundle.productId) is not null) ?? [];
        BundleSection.Active = onSale.Count > 0;
        foreach (var bundle in onSale)
            PrefabsBundle.Spawn(tRecommendB).SetBundle(bundle);
    }

    public Routine WaitForGetAllBG()
    {
        // ids is stored only when the read succeeds, so after a failure the marking below works
        // with the previous list.
        yield return Wait.For(ReadOwned(Hub.apiManager.GetAllBG, ids => AllBGList = ids));
        Hub.shopManager.MarkOwnedBackgrounds(AllBGList);
        AddBackgrounds(BGPrefab, Shelves)?.selectedCostume();
    }

    public Routine WaitForGetAllAccessory()
    {
        yield return Wait.For(ReadOwned(Hub.apiManager.GetAllAccessory, ids => AllAccList = ids));
        Hub.shopManager.MarkOwnedCostumes(AllAccList);
        AddCostumes(PrefabsItem, Shelves);
    }

    public Routine isSetSet(bool value)
    {
        // Lowered before the racks are cleared, and raised again by FillWardrobe once the new rows
        // are in.
        foreach (var list in wardrobeSystem.TypeItemWardrobe)
            list.isSet = value;
        yield return Wait.EndOfFrame;
    }

    public Routine DestroyAllChildrenCoroutine() => Clear([tRecommendB, .. Shelves]);

    public Routine DestroyAllChildrenCoroutineWardrobe() => Clear(Racks);

    /// <summary>One container a frame.</summary>
    private static Routine Clear(Node[] containers)
    {
        // Empty containers are passed over without costing a frame. The front hands in six
        // containers, so clearing it takes six frames at most.
        foreach (var container in containers.Where(container => container.Children.Count > 0))
        {
            container.DestroyChildren();
            yield return Wait.Frame;
        }
    }

    // Only a failed read gives an empty list. What was owned before it still is.
    private static Routine ReadOwned(Action<Action<List<string>>> request, Action<List<string>> keep)
    {
        List<string>? reply = null;
        var lost = false;
        request(ids => (reply, lost) = (ids, ApiSent.LastWasLost));
        yield return Wait.Until(() => reply is not null);
        if (reply is { Count: > 0 })
            keep(reply);
        else
            WarningBoxes.Show(WarningBoxes.RequestFailedKey(lost));
    }

    private static void ShowWallet(Currency? wallet)
    {
        if (wallet is null)
            WarningBoxes.ShowRequestFailed();
        Hub.mainMenuControll.ShowWallet(wallet);
    }

    private void FillWardrobe()
    {
        // Marked costumes on the front have already written their positions here through
        // selectedCostumeOpt. They are wiped before the racks write their own, and a tab with no
        // marked row keeps "0", its first row.
        Array.Fill(wardrobeSystem.CurrentItemPreview, "0");
        AddBackgrounds(BGPrefabWar, Racks)?.selectedBgButton();
        AddCostumes(PrefabsItemWar, Racks);
        foreach (var list in wardrobeSystem.TypeItemWardrobe)
        {
            list.Node.Hide();
            list.isSet = true;
        }

        // The same call as a tap on the first tab, made after the loop above has hidden every
        // rack.
        menuWardrobeControll.OnButtonClicked(menuWardrobeControll.buttons[0]);
        DressPreview();
    }

    /// <returns>The button of the worn background.</returns>
    private BGButtonController? AddBackgrounds(Template<BGButtonController> template, Node[] containers)
    {
        // Stays null when no background matches the worn id, and the callers then select nothing.
        // If several match, the last one wins.
        BGButtonController? worn = null;
        foreach (var item in bgItem)
        {
            var button = template.Spawn(containers[WardrobeTab.Background]);
            button.SetBgItemOpt(item, this, Replies.Integer(item.id) ?? 0, IsHaveBgThisItem(item.id));
            if (button.index == Worn.bgId)
                worn = button;
        }

        return worn;
    }

    private void AddCostumes(Template<SkinButtonController> template, Node[] containers)
    {
        // A limited item gets a row only if the player owns it.
        foreach (var item in costomeItems.Where(item => !item.isLimtited || IsHaveAccThisItem(item.id)))
        {
            var button = template.Spawn(containers[WardrobeTab.Of(item)]);
            button.SetItemOtp(item, IsHaveAccThisItem(item.id), this);
            button.Node.Show();
            // The summer set and the summer outfit have different skin names, so a plain
            // comparison would leave the set's row unmarked while its outfit is on.
            var standsForOutfit = item.ItemNameForSkin == ShopCatalogue.SummerSet && previewOutfit == ShopCatalogue.SummerOutfit;
            // Uses selectedCostumeOpt, not selectedCostume, so that marking a row during a rebuild
            // leaves the SelectType flags alone.
            if (item.ItemNameForSkin == PreviewOf(button.Tab) || (button.isUseFromWardrobe && standsForOutfit))
                button.selectedCostumeOpt();
        }
    }
}
