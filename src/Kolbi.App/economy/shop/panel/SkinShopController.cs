namespace Kolbi.App;

/// <summary>
/// The older, one-screen way to try on, buy and wear: an owned item is worn as soon as it is chosen. It never saves;
/// the front does when it closes.
/// </summary>
public sealed partial class SkinShopController : TryOn, IFittingRoom
{
    public SkinButtonTypeController[] TypeButtonSelect = [];
    public Node[] typeGroup = [];
    public ShopManager shopManager = null!;

    /// <summary>Pressed when the panel is hidden.</summary>
    public Button? DefaultStore;

    public static bool IsEmpty(CostomeItem? item) => item is null;

    public bool IsHaveAcc(string id) => shopManager.AllAccList.Contains(id);

    public void TypeButtonSelected(int buttonIndex)
    {
        foreach (var (index, group) in typeGroup.Index())
        {
            group.Active = index == buttonIndex;
            if (group.Active)
                TypeButtonSelect[index].typeSelected();
            else
                TypeButtonSelect[index].typeUnselected();
        }
    }

    public void GotoHeartBuyPanel()
    {
        shopManager.GotoHeartBuyPanelShopManager();
        Node.Hide();
    }

    public void GotoTokenBuyPanel()
    {
        shopManager.GotoHeartTokenPanelShopManager();
        Node.Hide();
    }

    public void SetStartSelectedSkin(CostomeItem? items) => OpenWith(() => Start(Skins, items, ref TempSelectedSkinIndex));

    public void SetStartSelectedAcc(CostomeItem? items) => OpenWith(() => Start(Accessories, items, ref TempSelectedAccIndex));

    public void SetStartSelectedBG(BgItem? items) => OpenWith(() =>
    {
        if (Bgs.Count == 0)
            return;

        var index = Math.Max(0, Bgs.FindLastIndex(row => row.bgItem.id == items?.id));
        Bgs[index].selectedBgButton();
        SetcurrentSelectedBG(index);
    });

    /// <summary>Costumes and accessories are numbered apart, so one <paramref name="id"/> can wear one of each.</summary>
    public void UseCostume(int id, bool isBg)
    {
        if (isBg && Bgs.Exists(row => row.index == id))
            Worn.bgId = id;

        foreach (var item in Skins.Concat(Accessories).Where(row => !isBg && row.index == id).Select(row => row.costome))
        {
            if (item.skinType == SkinType.SkinSet)
            {
                WearSet(item);
                continue;
            }

            Wear(item.skinType, item.ItemNameForSkin);
            Log.Info("AccItem = " + item.ItemName);
        }

        Hub.mainMenuControll.UpdateSkin();
    }

    protected override void OnShow()
    {
        totalPrice = 0;
        StartBuild(Build(wearsBasicOutfit: false));
    }

    protected override void OnHide() => DefaultStore?.Invoke();

    private static void Start(List<SkinButtonController> rows, CostomeItem? item, ref int selected)
    {
        if (rows.Count == 0)
            return;

        var index = Math.Max(0, rows.FindLastIndex(row => row.costome.id == item?.id));
        if (index != selected)
            rows.ElementAtOrDefault(selected)?.deselectedCostume(true);
        rows[index].selectedCostumeButton();
        rows[index].selectedCostume();
        selected = index;
    }

    // Showing starts a build, and only its rows are worth marking.
    private void OpenWith(Action choose)
    {
        Node.Show();
        this.After(Wait.While(() => IsBuilding), choose);
    }
}
