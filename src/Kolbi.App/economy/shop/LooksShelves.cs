/*
 * Builds the looks category: a bar of round buttons, one scrolling list for each button, and a
 * button that opens the wardrobe. Buttons and lists come from the same sequence, so one index
 * picks both. Tiles on the featured shelf pass their item to the StoreItemController on their
 * grid, which sends it to the fitting room. The tiles made here are also stored on the
 * ShopManager, which marks the owned ones.
 */
namespace Kolbi.App;

/// <summary>The front's first category: what is featured, and one shelf for each tab of the wardrobe.</summary>
public static class LooksShelves
{
    private static readonly string[] Picks = ["Party_Outfits", "Raincoat_Outfits", ShopCatalogue.SummerSet];
    private static readonly string[] AccessoryPicks = ["CatEars", "HeartGlasses", "TwinTails"];

    public static Node Build(ShopManager front, ShopOtp shop)
    {
        var navigation = new ShopNavigation();
        (shop.tCostume, shop.tGlasses, shop.tHat, shop.tBackHead, shop.tBackground) = (Grid(), Grid(), Grid(), Grid(), Grid());
        List<(string Name, string Icon, Node Content)> shelves =
            [.. WardrobeTab.All.Select(tab => (tab.Name, tab.Icon, Section(tab.Key, shop.Shelves[tab.Index])))];
        // Inserting at 4 needs at least four wardrobe tabs. Those at 0 to 3 keep their index as
        // shelf index, and a tab at 4 or later moves up by one.
        shelves.Insert(ShopNavigation.FeaturedTab, ("Featured", "sparkle", Featured(front, shop)));

        var lists = shelves.ConvertAll(shelf => Ui.Scroll(shelf.Content.Pad(new Insets(0, 0, 0, Space.S))).Grow().Hidden());
        lists[ShopNavigation.FeaturedTab].Show();
        navigation.subButton =
        [
            .. shelves.Select((shelf, index) => Ui.Layer(Ui.Icon(shelf.Icon).At(Anchor.Center))
                .Background(Color.Clear, Image.Round).Tall(Metrics.Target).Grow().Named(shelf.Name).OnTap(() => Open(index))),
        ];
        var bar = Ui.Row(Space.XS, navigation.subButton).With(navigation).Named("Shelves");
        // Moves the featured button to the front of the row only. Its index in subButton stays 4,
        // so highlight and list still match.
        navigation.subButton[ShopNavigation.FeaturedTab].SiblingIndex = 0;
        return Ui.Column(Space.S, [bar, .. lists, WardrobeButton(front, shop)]).Pad(new Insets(0, 0, 0, Space.L));

        static Node Grid() => Ui.Grid(3, Space.M);

        // Shows exactly one list, the one at the button's index, and hides the others.
        void Open(int index)
        {
            navigation.BGSubButtonInteractive(index);
            foreach (var list in lists)
                list.Active = list == lists[index];
        }
    }

    private static Node WardrobeButton(ShopManager front, ShopOtp shop)
    {
        // This tile has no item, so its group passes null and the fitting room opens as it is.
        // ShopManager taps the same tile in code when the chat asks for the shop.
        var tile = front.forceOpenPreviewShopButton = new SkinController();
        return Ui.TextButton("Shop_OpenWardrobe", tile.OpenItemPopup, "hanger", Color.White, Palette.CalmText)
            .With(tile, new StoreItemController { IsSkins = true, skinShop = shop });
    }

    /// <summary>
    /// Each grid gets its own StoreItemController, whose flag decides how its tiles open. AllBG is
    /// looked up by background id as a position, so the order of the backgrounds must match their
    /// ids, counted from 0.
    /// </summary>
    private static Node Featured(ShopManager front, ShopOtp shop)
    {
        var costumes = shop.ScripableAcc.costomeItems;
        var featured = Ui.Column(
            Space.L,
            Section("Shop_Picks", Tiles(Picks).With(new StoreItemController { IsSkins = true, skinShop = shop })),
            Section("Shop_Bundles", Ui.Column(Space.M).Assign(out shop.tRecommendB)).Assign(out shop.BundleSection),
            Section("Shop_Touches", Tiles(AccessoryPicks).With(new StoreItemController { IsAccessorie = true, skinShop = shop })),
            Section(
                "Shop_Backgrounds",
                Ui.Grid(3, Space.M, shop.ScripableBg.BgItem.Select(Tile))
                    .With(new StoreItemController { IsBG = true, skinShop = shop })));
        (front.AllSkin, front.AllBG) = ([.. featured.FindAll<SkinController>()], [.. featured.FindAll<BGsController>()]);
        return featured;

        // Tiles follow the order of the catalogue, not of the names, and a name that no costume
        // has gives no tile.
        Node Tiles(string[] names) =>
            Ui.Grid(3, Space.M, costumes.Where(item => names.Contains(item.ItemNameForSkin)).Select(Tile));
    }

    private static Node Tile(CostomeItem item)
    {
        var tile = new SkinController { item = item };
        var node = ShopTile.Build(out tile.Tile).With(tile).OnTap(tile.OpenItemPopup).Named(item.ItemNameForSkin);
        tile.Tile.rareBoraderImage.Active = item.isRare;
        return node;
    }

    private static Node Tile(BgItem item)
    {
        var tile = new BGsController { scripableItem = item };
        return ShopTile.Build(out tile.Tile).With(tile).OnTap(tile.OpenItemPopup).Named(item.Name);
    }

    private static Node Section(string key, Node content) => Ui.Column(Space.S, Ui.Heading(key), content);
}
