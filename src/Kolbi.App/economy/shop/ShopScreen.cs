/*
 * Assembles the shop page from its front and the hidden wardrobe, and registers the ways into it
 * from the chat menu and the home screen. The front holds a header with balances, a row of
 * category tabs and the content of each category. Tabs call ShopManager.Open, which shows the
 * nodes stored here in its group arrays and hides the rest. Catalogues and the purchase service
 * have to be in place before the front is built, as its shelves read them.
 */
namespace Kolbi.App;

/// <summary>One page holds the front, with the store's packs among its categories, and the wardrobe.</summary>
public static class ShopScreen
{
    public static void Build(MainShell shell)
    {
        var hub = shell.Hub;
        // The chat and the hub share this one instance, so a flag that the chat sets is seen when
        // the page loads.
        var front = hub.shopManager = hub.chatManager.skinShop = new ShopManager();
        var shop = hub.shopOtp = new ShopOtp();
        (shop.ScripableAcc, shop.ScripableBg) = (ShopCatalogue.Costumes(), ShopCatalogue.Backgrounds());
        front.IAPmanager = shell.AddService(new InAppPurchaseController());

        // The front is visible and the wardrobe hidden at first. Both controllers sit on this one
        // page node, so showing or hiding the page through either concerns both.
        var page = new Node(
            "ShopPage", Front(front, shop).Assign(out shop.previewShop), WardrobeScreen.Build(shell, shop).Hidden());
        shop.LodingTransfrom = shell.AddPage(page.With(front, shop));
        (shop.LodingPrefab, shop.PrefabsBundle) = (new(QuietBusy), new(StoreShelves.BundleCard));
        (shop.PrefabsItem, shop.BGPrefab) = (ItemButtons.Costume(inWardrobe: false), ItemButtons.Background(inWardrobe: false));
        StorePopups.Build(shell, front.IAPmanager);

        hub.chatManager.Menu.Add(ChatAction.Outfits, "hanger", "Shop_Wardrobe", hub.chatManager.OpenSkinShopFromChat);
        shell.AddShortcut(HomeShortcut.Shop, "shop", "Shop_Title", () =>
        {
            hub.trackingEventManager.ClickShopButtonFromHomePageEvent();
            // Open shows the page, closes the wardrobe if the user left it open, and picks the
            // category, so the shop starts from its front each time.
            front.Open(ShopManager.KolbiCategory);
        });
    }

    private static Node Front(ShopManager front, ShopOtp shop)
    {
        var store = front.IAPmanager;
        // The grid of gifts starts empty and is kept as GiftShelf. Its controller carries IsGift,
        // so a tile in it opens a popup instead of the fitting room.
        var gifts = Ui.Column(
            Space.M,
            Ui.Caption("Shop_GiftsAbout").Centered(),
            Ui.Grid(3, Space.M).With(new StoreItemController { IsGift = true }).Assign(out front.GiftShelf));
        // The looks are the only group not wrapped by Shelf, so they alone are visible until a
        // category is chosen.
        front.KolbiAll = [LooksShelves.Build(front, shop).Grow()];
        front.SongAll = [Shelf(gifts)];
        front.TokenAll = [Shelf(StoreShelves.Tokens(store))];
        front.HeartAll = [Shelf(StoreShelves.Hearts(store))];
        front.CallAll = [Shelf(StoreShelves.Calls(store))];
        // The group arrays must hold the same nodes that go into the column, since switching
        // categories only sets those nodes active or not.
        Node[] packs = [.. front.TokenAll, .. front.HeartAll, .. front.CallAll];

        var header = Ui.Header(
            "Shop_Title",
            front.BackFromShop,
            null,
            Ui.Balance("token", out front.TokenText).OnTap(shop.GotoToken).Named("Tokens"),
            Ui.Balance("heart", out front.HeartText).OnTap(shop.GotoHeart).Named("Hearts"));
        var column = Ui.Column(
                Space.M,
                [header, Categories(front, shop), .. front.KolbiAll, .. front.SongAll, .. packs])
            .Pad(new Insets(Space.Margin, Space.L, Space.Margin, 0)).With(Entrance.Slide(Space.L));
        // The column that holds the groups is stored because ChangeCatagoryButton rebuilds its
        // layout after each switch.
        return Ui.Screen("Front", null, column.Assign(out front.rectTransformOfTheParentLayoutGroup));
    }

    private static Node Categories(ShopManager front, ShopOtp shop)
    {
        // Has to exist before the first Tab call, which adds to its lists.
        var tabs = front.change = new ChangeColorWhenSelect
        {
            _selectBackgroundColor = Palette.Tint,
            _selectIconColor = Palette.AccentText,
            _selectTextsColor = Palette.AccentText,
            _unSelectBackgroundColor = Color.Clear,
            _unSelectIconColor = Palette.SoftInk,
            _unSelectTextsColor = Palette.SoftInk,
        };
        // The tabs must stand in the order of their category numbers, because Open highlights
        // position category - 1. Hearts is category 4 and so has to be the fourth tab, at position
        // 3.
        return Ui.Row(
                Space.None,
                Tab("Looks", "hanger", ShopManager.KolbiCategory),
                Tab("Gifts", "gift", ShopManager.GiftCategory),
                Tab("Tokens", "coin", ShopManager.TokenCategory).Assign(out shop.TokenButton),
                Tab("Hearts", "heart", ShopManager.HeartCategory).Assign(out shop.HeartButton),
                Tab("Calls", "phone", ShopManager.CallCategory).Assign(out shop.CallButton))
            .Pad(12).Raised(Metrics.Corner).With(tabs).Named("Categories");

        Node Tab(string name, string icon, int category)
        {
            var tab = Ui.Column(
                    Space.None,
                    Ui.Icon(icon).Assign(out Image picture),
                    Ui.Small("Shop_Tab_" + name).Bold().Centered().Lines(1).Assign(out Label caption))
                .Pad(0, 12).Background(Color.Clear, 30).Grow().Named(name).OnTap(() => front.Open(category));
            // Each tab adds one entry to each of the three lists, so a position means the same tab
            // in all of them.
            tabs._background.Add(tab.Require<Image>());
            tabs._icon.Add(picture);
            tabs._texts.Add(caption);
            return tab;
        }
    }

    /// <summary>
    /// Starts hidden; ChangeCatagoryButton shows it when its category is opened.
    /// </summary>
    private static Node Shelf(Node content) => Ui.Scroll(content.Pad(new Insets(0, Space.XS, 0, Space.Margin))).Grow().Hidden();

    // Every opening of the shop waits a moment, and the usual veil would flash each time.
    internal static Node QuietBusy() => new Node(
            "Busy",
            Ui.BusyCard(Ui.Spinner().At(Anchor.Center)).With(Entrance.Fade(delay: 0.5f)))
        .Fill().Blocking();
}
