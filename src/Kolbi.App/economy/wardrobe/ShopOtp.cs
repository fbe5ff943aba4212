namespace Kolbi.App;

/// <summary>The shop's lists of looks and the wardrobe. Both are rebuilt from what the server says is owned.</summary>
public sealed partial class ShopOtp : TryOn
{
    public PullAccScripable ScripableAcc = null!;
    public PullBgScripable ScripableBg = null!;
    public CostomeItem[] costomeItems = [];
    public BgItem[] bgItem = [];
    public List<string> AllBGList = [];
    public List<string> AllAccList = [];
    public List<ExtraPack> extraPacks = [];
    public AllBundle? allBundle;

    /// <summary>The front, which gives way to the wardrobe.</summary>
    public Node previewShop = null!;

    public WardrobeSystem wardrobeSystem = null!;
    public MenuWardrobeControll menuWardrobeControll = null!;
    public Label heartText = null!;
    public Button TokenButton = null!;
    public Button HeartButton = null!;
    public Button CallButton = null!;

    /// <summary>The buttons that open the wardrobe's tabs.</summary>
    public Button[] ForJump => menuWardrobeControll.buttons;

    public static void ResetLayoutGroup(LayoutGroup? layoutGroup) => layoutGroup?.Node.RebuildLayout();

    public bool IsHaveAccThisItem(string id) => AllAccList.Contains(id);

    public bool IsHaveBgThisItem(string id) => AllBGList.Contains(id);

    public void GotoToken() => TokenButton.Invoke();

    public void GotoHeart() => HeartButton.Invoke();

    public void GotoCalltime() => CallButton.Invoke();

    /// <summary>Goes back to the worn look and rebuilds every list. A rebuild that is still running stops.</summary>
    public void ResetSelectItem()
    {
        Hub.inventoryControll.UpdateItemAmount();
        Array.Clear(menuWardrobeControll.SelectType);
        PreviewWornLook();
        previewBG = "";
        DressPreview();
        menuWardrobeControll.OnButtonClicked(menuWardrobeControll.buttons[0]);
        Hub.shopManager.IAPmanager.Refresh();
        rebuild?.Stop();
        rebuild = StartRoutine(SetWardrobe());
    }

    protected override void OnShow()
    {
        (costomeItems, bgItem) = ([.. ScripableAcc.costomeItems], [.. ScripableBg.BgItem]);
        CloseWardrobe();
        ResetSelectItem();
    }
}
