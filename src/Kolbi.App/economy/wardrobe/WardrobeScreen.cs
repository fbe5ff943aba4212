/*
 * Builds the node tree of the wardrobe and wires it to the shop, the WardrobeSystem and the tab
 * menu. Build creates those objects and the rack containers first, because the helpers read them
 * from the shop or assign further fields through out parameters. Backdrop and Room make the two
 * views of Kolbi, Header and Tools the controls over them, and Panel the tabs, racks and apply
 * button. FitToTiles then keeps adjusting each rack's width while the screen runs.
 */
namespace Kolbi.App;

public static class WardrobeScreen
{
    /// <summary>
    /// Tools and Remark also measure from this height, so that they sit just above the panel.
    /// </summary>
    private const float PanelHeight = 696;
    private const float RackHeight = 376;

    public static Node Build(MainShell shell, ShopOtp shop)
    {
        // Set on the shop before anything else is built, since Rack reads shop.wardrobeSystem and
        // would otherwise hand its list a null.
        var wardrobe = shop.wardrobeSystem = new WardrobeSystem();
        var menu = shop.menuWardrobeControll = new MenuWardrobeControll { wardrobeSystem = wardrobe };
        shop.PrefabsItemWar = ItemButtons.Costume(inWardrobe: true);
        shop.BGPrefabWar = ItemButtons.Background(inWardrobe: true);
        (shop.tCostumeWar, shop.tGlassesWar, shop.tHatWar, shop.tBackHeadWar, shop.tBackgroundWar) =
            (Ui.Layer(), Ui.Layer(), Ui.Layer(), Ui.Layer(), Ui.Layer());
        CartScreen.Build(shell, shop);

        // The views end just behind the panel's corners, and take the whole window while the controls are hidden.
        var abovePanel = new Insets(0, 0, 0, PanelHeight - Metrics.SheetCorner);
        // Backdrop and Room assign the figures and scenery of the wardrobe here, so wardrobe.Kolbi
        // exists for the next statement.
        var views = Ui.Layer(Backdrop(shop, wardrobe), Room(wardrobe)).With(new Mask()).Fill(abovePanel);
        shell.Hub.apiManager.KolbiPreview = wardrobe.Kolbi;
        // These two nodes are what HideUi hides and ActiveUI shows. The views stay out of the
        // array and so remain visible.
        wardrobe.UI =
            [Ui.Middle(Header(shell.Hub.shopManager, shop), Tools(wardrobe), Remark(wardrobe)), Panel(shop, wardrobe, menu)];
        // Header assigns HeartTextPreview through an out parameter, so this has to follow the call
        // above.
        shop.heartText = shell.Hub.shopManager.HeartTextPreview;
        void ShowControls()
        {
            wardrobe.FakeHideUi.Hide();
            wardrobe.ActiveUI();
        }

        // A tap anywhere brings the controls back; the button where the hiding one was says so.
        wardrobe.FakeHideUi = Ui.Layer(Ui.Middle(Ui.IconButton("eye", ShowControls).Named("ShowControlsButton")
                .At(Anchor.BottomRight, -Space.Margin, Space.Margin)))
            .Hidden().Named("ShowControls").OnTapQuietly(ShowControls)
            .AsBack().OnShown(() => views.Fill()).OnHidden(() => views.Fill(abovePanel));
        // The tap layer comes last, so that it lies over the views and controls and receives the
        // tap.
        return new Node("Wardrobe", [views, .. wardrobe.UI, wardrobe.FakeHideUi])
            .Background(Palette.Page).Blocking().With(wardrobe);
    }

    private static Node Backdrop(ShopOtp shop, WardrobeSystem wardrobe) => Ui.Layer(
            Ui.Backdrop().With(new FloorKeeper()).Assign(out shop.BgObj),
            Ui.Stage(Ui.Figure(frame: "full").Sized(1040, 1552).At(Anchor.Top, y: -232).Assign(out wardrobe.Kolbi)))
        .Assign(out wardrobe.kolbiObj);

    /// <summary>
    /// Starts hidden, in step with isHome being false; SwitchMode flips both views together from
    /// there.
    /// </summary>
    private static Node Room(WardrobeSystem wardrobe) => Ui.Stage(
            Ui.Scenery("rigs/room").Assign(out wardrobe.BGRoom),
            Ui.Figure(frame: "full").Sized(900, 1344).At(Anchor.Top, y: -352).Assign(out wardrobe.KolbiHome),
            Ui.Scenery("rigs/room-light").Hidden().Assign(out wardrobe.LightRoom))
        .Hidden().Named("Room").Assign(out wardrobe.kolbiHomeObj);

    private static Node Header(ShopManager front, ShopOtp shop) => Ui.Row(
            Space.S,
            Ui.BackButton(shop.CloseWardrobe),
            Ui.Spacer(),
            Ui.Balance("token", out front.TokenTextPreview).OnTap(shop.GotoToken).Named("Tokens"),
            Ui.Balance("heart", out front.HeartTextPreview, shop.GotoHeart).OnTap(shop.GotoHeart).Named("Hearts"))
        .Tall(Metrics.RowHeight).AtTop(Space.L, sides: Space.Margin);

    private static Node Tools(WardrobeSystem wardrobe) => Ui.Column(
            Space.S,
            Ui.IconButton("home", wardrobe.SwitchMode).Named("SwitchView"),
            Ui.IconButton("eye-off", wardrobe.HideUi).Named("HideControls"))
        .At(Anchor.BottomRight, -Space.Margin, PanelHeight + Space.L);

    private static Node Remark(WardrobeSystem wardrobe) =>
        Ui.Row(Space.None, Ui.Body().Bold().Centered()).Pad(Space.L, Space.M).Raised(Metrics.Corner).AtMost(width: 720)
            .At(Anchor.Bottom, y: PanelHeight + Space.L).With(Entrance.Pop())
            .Hidden().Named("Remark").Assign(out wardrobe.Remark);

    private static Node Panel(ShopOtp shop, WardrobeSystem wardrobe, MenuWardrobeControll menu)
    {
        // menu.buttons is read at the time of the tap, so it does not matter that the array is
        // filled only after the tabs are built.
        var tabs = Ui.Row(Space.XS, WardrobeTab.All.Select(tab => Ui.Layer(Ui.Icon(tab.Icon).At(Anchor.Center))
            .Background(Color.Clear, Image.Round).Tall(Metrics.Target).Grow().Named(tab.Name)
            .OnTap(() => menu.OnButtonClicked(menu.buttons[tab.Index]))));
        // Tabs and racks are both made in the order of WardrobeTab.All, so that a position in
        // either array equals the tab's index. A reordered list would open the wrong rack.
        var racks = Ui.Layer(WardrobeTab.All.Select(tab => Rack(shop, tab)));
        (menu.buttons, wardrobe.TypeItemWardrobe) = ([.. tabs.FindAll<Button>()], [.. racks.FindAll<ScrollSnapList>()]);
        return Ui.Layer(
                Ui.Box(Palette.Page, Metrics.SheetCorner).Fill(new Insets(0, 0, 0, -Metrics.SheetCorner)),
                // The racks take the whole width, so that a wide window shows more of each at once.
                racks.Tall(RackHeight).AtTop(136).Named("Racks"),
                Ui.Middle(
                    tabs.Named("Tabs").AtTop(Space.M, sides: Space.Margin),
                    Ui.PrimaryButton(null, shop.OpenMutilBuy).Named("Apply")
                        .AtBottom(Space.L, sides: Space.Margin).Assign(out menu.ApplyText)))
            .Tall(PanelHeight).AtBottom().With(menu);
    }

    /// <summary>
    /// Each rack starts hidden and wraps the shop's own container for its tab, so rows that a
    /// rebuild spawns there appear in it without more wiring.
    /// </summary>
    private static Node Rack(ShopOtp shop, WardrobeTab tab)
    {
        var list = new ScrollSnapList
        {
            wardrobeSystem = shop.wardrobeSystem,
            WardroveIndex = tab.Index,
            PanelLength = ItemButtons.WardrobeWidth,
            Spacing = Space.S,
            EndMargin = Space.Margin,
        };
        return Ui.ScrollSideways(shop.Racks[tab.Index]).Hidden().With(list).With(new FitToTiles(list)).Set(rack =>
            (rack.AnchorMin, rack.AnchorMax, rack.Width) = (Anchor.Bottom, Anchor.Top, Metrics.ScreenWidth));
    }

    /// <summary>
    /// Keeps a rack in the middle, as wide as its tiles: never narrower than the column, nor wider than the window.
    /// </summary>
    private sealed class FitToTiles(SnapList list) : Component
    {
        /// <summary>
        /// Runs every frame, so the width follows both a rebuild that changes the number of tiles
        /// and a resized window.
        /// </summary>
        protected override void OnLateUpdate()
        {
            if (Node.Parent is not { } room)
                return;
            // There is one gap fewer than there are tiles, hence the subtracted Space.S: three
            // tiles give three widths, two gaps and the two end margins.
            var tiles = list.Panels.Count * (ItemButtons.WardrobeWidth + Space.S) - Space.S + 2 * Space.Margin;
            // The window's limit is applied last, so it wins when the window is narrower than the
            // column.
            var width = MathF.Min(room.Size.X, MathF.Max(tiles, Metrics.ScreenWidth));
            // Differences of up to half a unit are ignored, so that rounding does not set the
            // width anew each frame.
            if (MathF.Abs(Node.Size.X - width) > 0.5f)
                Node.Width = width;
        }
    }
}
