/*
 * Runs SkinShopController within the test app, with the shop open behind it and the app's own
 * catalogue and front tiles. BuildPanel wires the panel's fields and adds it hidden, and Open
 * shows it and waits until the app has settled. Tests then tap rows by name and compare three
 * things: the panel's choice and total, what the companion wears, and the requests sent to
 * buyShop. Choosing an item only previews it; buying and wearing are separate steps, which most of
 * the tests rely on.
 */
using Kolbi.App.Testing;
using Kolbi.App.Tests.Journeys;

namespace Kolbi.App.Tests.Economy;

/// <summary>The older costume panel, which no screen shows, in a scene of its own over the real front.</summary>
public sealed class CostumePanelTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the shop is already open when
    /// BuildPanel takes its items from the hub.
    /// </summary>
    private readonly TestApp app = TestApp.AtHome().OpenShop();
    private readonly SkinShopController panel = new();

    public CostumePanelTests() => app.Do(BuildPanel);

    public void Dispose() => app.Dispose();

    [Fact]
    public void AnItemIsOwnedWhenItsIdIsListedWhateverElseTheListHolds()
    {
        // The lists mix owned ids with unknown numbers, letters and an empty place; those must be
        // skipped without losing the ids after them. The replies stay in force until the end of
        // the test.
        using var costumes = app.Network.Reply("getAllAccessory", "[19,999,x,4,,17]");
        using var backgrounds = app.Network.Reply("getBG", "[3,77,-1,y,1]");

        Open();

        Assert.Equal(["4", "17", "19"],
            panel.Skins.Concat(panel.Accessories).Where(row => row.AlreadyHave).Select(row => row.costome.id));
        Assert.Equal([1, 3], panel.Bgs.Where(row => row.AlreadyHave).Select(row => row.index));
        Assert.Equal(["4", "19"], panel.shopManager.AllSkin.Where(tile => tile.AlreadyHave).Select(tile => tile.item!.id));
        // Tile 0 counts as owned although the reply does not list it.
        Assert.Equal([true, true, false, true, false], panel.shopManager.AllBG.Select(tile => tile.AlreadyHave));
    }

    [Fact]
    public void ChoicesAreBoughtTogetherAndWornOnceChosenAgain()
    {
        // Buying with nothing chosen must send no request and show no success.
        Open().Tap("Panel/Cart_Buy").Run(0.2);
        Assert.Empty(app.Network.Requests("buyShop"));
        Assert.False(panel.buySuccess.Active);

        app.Tap("Panel/RoundGlasses").Tap("Panel/Bun");
        // The glasses cost 3, as a later test shows, so the bun costs 5. The companion's eye slot
        // is still empty because a choice is not yet worn.
        Assert.Equal(("8", ""), (panel.totalHeartText.Text, app.Worn().Eye));
        // 10 hearts less the total of 8 leave 2.
        app.Tap("Panel/Cart_Buy").Until(() => panel.buySuccess.Active).HasBalances(50_000, 2);
        // The bun is sent first although it was tapped second, so the order of the request is not
        // the order of the taps.
        Assert.Contains("""[{"Type":1,"ItemId":"20"},{"Type":1,"ItemId":"6"}]""", app.Network.Requests("buyShop")[0].Text);

        // Now that the glasses are owned, a tap puts them on and the next one takes them off.
        Assert.Equal("RoundGlasses", app.Tap("Panel/RoundGlasses").Worn().Eye);
        Assert.Equal("", app.Tap("Panel/RoundGlasses").Worn().Eye);
    }

    [Fact]
    public void ASetReplacesTheOtherChoicesAndTooHighATotalSendsNothing()
    {
        Open().Tap("Panel/RoundGlasses").Tap("Panel/Summer_Set");
        // 25 is the price of the set alone; the glasses and their 3 hearts are gone from the
        // choice.
        Assert.Equal(("25", "", "SummerHat"), (panel.totalHeartText.Text, panel.previewEye, panel.previewFronthead));

        // 25 is more than the 10 hearts at hand. The panel refuses without asking the backend and
        // clears the choice.
        app.Tap("Panel/Cart_Buy").Settled();

        Assert.True(panel.buyFailed.Active);
        Assert.Empty(app.Network.Requests("buyShop"));
        Assert.Equal(("0", "Basic_Outfits"), (panel.totalHeartText.Text, panel.previewOutfit));
    }

    [Fact]
    public void TakingTheChosenOutfitOffGoesBackToTheBasicOne()
    {
        // Bought directly from the backend before the panel opens, so that the outfit is already
        // owned when the rows are loaded.
        app.Ask("buyAccessory", "accessoryID", "3");

        Assert.Equal("Pajama_Outfits", Open().Tap("Panel/Pajama_Outfits").Worn().Outfit);
        Assert.Equal("Basic_Outfits", app.Tap("Panel/Pajama_Outfits").Settled().Worn().Outfit);
    }

    [Fact]
    public void AFrontTileOpensThePanelAtItsItemEvenBeforeItsFirstBuild()
    {
        // The front tile is pointed at this panel, which has not been shown yet; the tap has to
        // build the rows before it can select one.
        app.Find("Front/CatEars").FindAbove<StoreItemController>()!.skinShop = panel;

        app.Tap("Front/CatEars").UntilShown("Panel/CatEars/Selected");
    }

    [Fact]
    public void ABackgroundIsCountedAndBoughtAfterThePiecesUnlessItIsTakenOff()
    {
        // The reward lifts the hearts from 10 to 11, exactly the price of glasses and background
        // together.
        app.Do(() => app.Hub.eventGiveRewardControll.GiveRewardDialyHeart(_ => { })).Settled();
        var cafe = Open().Tap("Panel/RoundGlasses").Hub.shopOtp.bgItem[1];
        // SetCurrentBG returns true when it chooses the background and false when the same one is
        // given again and taken off. The total is then back at 3 for the glasses.
        app.Do(() => Assert.True(panel.SetCurrentBG(cafe, false))).Do(() => Assert.False(panel.SetCurrentBG(cafe, false)));
        Assert.Equal("3", panel.totalHeartText.Text);

        // Chosen once more, the background adds 8 to the 3.
        app.Do(() => panel.SetCurrentBG(cafe, false)).Do(panel.EnablePreviewBuy);
        Assert.Equal(("11", true), (panel.totalHeartText.Text, panel.PreviewBuy.Active));
        app.Tap("Panel/Cart_Buy").Until(() => panel.buySuccess.Active).HasBalances(50_000, 0);

        // Type 1 marks a costume piece and Type 0 a background.
        Assert.Contains("""[{"Type":1,"ItemId":"6"},{"Type":0,"ItemId":"1"}]""", app.Network.Requests("buyShop")[0].Text);
    }

    [Fact]
    public void OneIndexWearsARowOfEachListAndAResetDropsTheChoice()
    {
        // With isBg false, index 1 is applied to the skins and to the accessories alike, so both
        // rows at that position are worn.
        Open().Tap("Panel/Bun").Do(() => panel.UseCostume(1, isBg: false)).Do(() => panel.UseCostume(2, isBg: true));
        Assert.Equal((panel.Skins[1].costome.ItemNameForSkin, 2), (app.Worn().Outfit, app.Worn().Background));
        Assert.Contains(panel.Accessories[1].costome.ItemNameForSkin, app.Worn().ToString());

        // The bun was chosen but not bought, so after the reset no total, preview or buy button
        // may remain.
        app.Do(panel.ResetItem).Settled().Do(panel.EnablePreviewBuy);

        Assert.Equal(("0", "", false), (panel.totalHeartText.Text, panel.previewBackhair, panel.PreviewBuy.Active));
    }

    [Fact]
    public void ACategoryShowsItsGroupAloneAndThePanelLeadsToThePacks()
    {
        Open().Do(() => panel.TypeButtonSelected(1));
        Assert.Equal([false, true], panel.typeGroup.Select(group => group.Active));
        Assert.Equal([false, true], panel.TypeButtonSelect.Select(button => button.selectedImage.Active));

        // Has is checked after the target product is visible, which proves that the panel closed
        // on the way there.
        Assert.False(app.Do(panel.GotoHeartBuyPanel).UntilShown("heart5").Has("Panel"));
        Assert.False(Open().Do(panel.GotoTokenBuyPanel).UntilShown("token1000").Has("Panel"));
    }

    private static SkinButtonTypeController CategoryButton() =>
        new() { selectedImage = Ui.Layer(), buttonText = Ui.Body().Require<Label>() };

    /// <summary>
    /// Showing the panel sets off its loading; without Settled a test could read rows before
    /// ownership has arrived.
    /// </summary>
    private TestApp Open() => app.Do(panel.Node.Show).Settled();

    private void BuildPanel()
    {
        var shop = app.Hub.shopOtp;
        (panel.AllSkinContent, panel.AllBgContent, panel.shopManager) = (shop.costomeItems, shop.bgItem, app.Hub.shopManager);
        // The link back lets the front's shop manager reach this panel.
        panel.shopManager.skinshopController = panel;
        // A factory rather than a finished node: each call creates a controller and a tile of its
        // own, so rows do not share state.
        panel.SkinTempItem = new(() =>
        {
            var row = new SkinButtonController();
            return ShopTile.Build(out row.Tile, 40).With(row).OnTap(row.selectedCostumeButtonOld);
        });
        panel.BGsTempItem = new(() =>
        {
            var row = new BGButtonController { skinShop = shop };
            return ShopTile.Build(out row.Tile, 40).With(row);
        });
        var column = Ui.Column(
            Space.XS,
            Ui.Grid(8, 0).Assign(out panel.SkinContent),
            Ui.Grid(8, 0).Assign(out panel.AccContentE),
            Ui.Grid(8, 0).Assign(out panel.AccContentF),
            Ui.Grid(8, 0).Assign(out panel.AccContentB),
            Ui.Grid(8, 0).Assign(out panel.BgContent),
            Ui.Picture().Sized(40).Assign(out panel.BgObj),
            Ui.Body().Assign(out panel.totalHeartText),
            Ui.PrimaryButton("Cart_Buy", panel.buyAllCurrentPreviewButton),
            Ui.Body().Hidden().Assign(out panel.buySuccess),
            Ui.Body().Hidden().Assign(out panel.buyFailed),
            Ui.Body().Hidden().Assign(out panel.PreviewBuy));
        (panel.typeGroup, panel.TypeButtonSelect) = ([panel.SkinContent, panel.BgContent], [CategoryButton(), CategoryButton()]);
        panel.rectTransformOfTheParentLayoutGroup = column;
        // The panel joins the scene last, when its fields are filled, and hidden, so that Open
        // decides when it is first shown.
        panel.LodingTransfrom = panel.shopManager.Node.Add(Ui.Screen("Panel", null, column).Hidden().With(panel));
    }
}
