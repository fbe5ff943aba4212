namespace Kolbi.App;

/// <summary>The shop page: its balances, its categories, and which of the front tiles the user owns.</summary>
public sealed partial class ShopManager : Component
{
    public const int KolbiCategory = 1;
    public const int GiftCategory = 2;
    public const int TokenCategory = 3;
    public const int HeartCategory = 4;
    public const int CallCategory = 5;

    public InAppPurchaseController IAPmanager = null!;
    public Label TokenText = null!;
    public Label HeartText = null!;
    public Label TokenTextPreview = null!;
    public Label HeartTextPreview = null!;
    public Node[] KolbiAll = [];

    /// <summary>The gifts.</summary>
    public Node[] SongAll = [];

    public Node[] TokenAll = [];
    public Node[] HeartAll = [];
    public Node[] CallAll = [];

    /// <summary>The grid that holds the gift tiles.</summary>
    public Node GiftShelf = null!;

    public Node rectTransformOfTheParentLayoutGroup = null!;

    /// <summary>Tab n stands for category n + 1.</summary>
    public ChangeColorWhenSelect change = null!;

    /// <summary>The category that <see cref="ChangeCatagoryButton"/> ignores.</summary>
    public int tempcataIndex;

    public void UpdateCurrencyUI()
    {
        var player = Hub.playerData.personalData;
        TokenTextPreview.Text = TokenText.Text = Texts.Amount(Math.Max(0, player.Token));
        HeartTextPreview.Text = HeartText.Text = Texts.Amount(Math.Max(0, player.Heart));
    }

    public void ChangeCatagoryButton(int cataIndex)
    {
        if (cataIndex == tempcataIndex)
            return;

        foreach (var (index, group) in new[] { KolbiAll, SongAll, TokenAll, HeartAll, CallAll }.Index())
        {
            foreach (var node in group)
                node.Active = index + 1 == cataIndex;
        }

        rectTransformOfTheParentLayoutGroup.RebuildLayout();
    }

    /// <summary>Shows the front at a category, from wherever the user is.</summary>
    public void Open(int category)
    {
        Node.Show();
        Hub.shopOtp.CloseWardrobe();
        ChangeCatagoryButton(category);
        change.selectedNumber(category - 1);
    }

    public void OpenGifts() => Open(GiftCategory);

    public void GotoHeartBuyPanelShopManager() => Open(HeartCategory);

    public void GotoHeartTokenPanelShopManager() => Open(TokenCategory);

    public void BackFromShop()
    {
        Node.Hide();

        // The home screen stayed up behind the page, so nothing else tells it of a new look.
        var home = Hub.mainMenuControll;
        home.UpdateSkin();
        if (home.IsShown)
            home.StartRoutine(home.SetAnimationRoom(home.isDay()));
        Hub.canvasScalar.resetCanvasScalar();
        Hub.Save();
    }

    protected override void OnStart() => Load();

    protected override void OnShow() => Load();

    private void Load()
    {
        UpdateCurrencyUI();
        LoadAllDataAsync().Forget();
    }
}
