/*
 * Tries on, buys and wears looks in the shop and wardrobe, and checks that hearts, ownership and
 * appearance agree. Tapping an item only previews it; Apply wears a look that is owned or opens
 * the cart for what is not, and Cart_Buy pays for it. Worn tells what she really has on, and
 * HasBalances checks the two balances. Other tests break, refuse or hold requests to see that the
 * shop neither charges twice nor shows items twice.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public class WardrobeJourney
{
    /// <summary>
    /// What Worn returns before anything is bought: outfit, glasses and head item come first, and a
    /// number ends it, which is 1 once the café background is worn.
    /// </summary>
    private static readonly (string, string, string, string, int) BasicLook = ("Basic_Outfits", "", "BasicClip", "", 0);

    [Fact]
    public void ALookIsTriedOnBoughtInOneRequestAndWornEverywhereAlsoAfterARestart()
    {
        using var app = TestApp.AtHome().OpenShop();
        app.Tap("Categories/Hearts").Tap("heart10/Buy").Tap("Store_SandboxBuy").Tap("BuySuccess/Common_Ok");
        app.Tap("Categories/Looks").Tap("Front/Background_Cafe").Tap("Tabs/Glasses").Tap("Racks/RoundGlasses");
        app.Tap("Tabs/Outfits").Tap("Racks/Office_Outfits").Tap("Apply").Settled();
        // Apply has only opened the cart here, so she still wears the old look.
        Assert.Equal(BasicLook, app.Worn());
        Assert.Equal(["21"], app.ShownTexts("Cart/Total"));

        // She starts with 10 hearts and the pack brings 20 more; 30 less the cart's 21 leaves 9.
        app.Tap("Cart_Buy").UntilGone("Cart").HasBalances(50_000, 9);

        Assert.Contains(
            """[{"Type":1,"ItemId":"2"},{"Type":1,"ItemId":"6"},{"Type":0,"ItemId":"1"}]""",
            Assert.Single(app.Network.Requests("buyShop")).Text);
        Assert.True(app.Has("Racks/Office_Outfits/Owned") && app.Has("Racks/Office_Outfits/Selected"));
        app.Restart().UntilHome();
        Assert.Equal(("Office_Outfits", "RoundGlasses", "BasicClip", "", 1), app.Worn());
        Assert.Contains("Cafe", app.Tap("Nav/Chat").Hub.chatManager.BGchat.Sprite!.Name);
    }

    [Fact]
    public void AWideWindowShowsAWholeRackInItsMiddle()
    {
        using var app = TestApp.AtHome(prepare: fresh => fresh.Engine.Runtime.ScreenSize = new Vector2(1600, 900));
        app.OpenShop().Tap("Shop_OpenWardrobe").Settled();
        var window = app.Find("Wardrobe").ScreenRect;
        var rack = app.Hub.shopOtp.wardrobeSystem.TypeItemWardrobe.Single(list => list.Node.IsShown).Node.ScreenRect;
        // Joins the tiles' rectangles into one, so a single tile outside the rack makes the check
        // below fail.
        var tiles = app.Hub.shopOtp.tCostumeWar.FindAll<SkinButtonController>().Select(tile => tile.Node.ScreenRect)
            .Aggregate((all, tile) => all.Union(tile));

        Assert.True(rack.Contains(tiles) && window.Contains(tiles), $"{tiles} beyond {rack}");
        // The last argument is a number of decimal places, so the centres must agree to a tenth.
        Assert.Equal(window.Center.X, tiles.Center.X, 1);
    }

    [Fact]
    public void EverythingOnSaleCostsWhatItsTileSays()
    {
        using var app = TestApp.AtHome().Tap("Home/Hearts/Add").Settled();
        for (var pack = 0; pack < 2; pack++)
            app.Tap("heart100/Buy").Tap("Store_SandboxBuy").Tap("BuySuccess/Common_Ok").Settled();
        // The 10 hearts at the start and 300 from the two packs make 310, which Buy then counts
        // down.
        var (shop, hearts) = (app.Tap("Categories/Gifts").Hub.shopOtp, 310);
        var looks = shop.Shelves.SelectMany(shelf => shelf.FindAll<SkinButtonController>());

        foreach (var tile in looks)
            Buy(tile.Tile.ItemPrice, "buyAccessory", "accessoryID", tile.costome.id);
        foreach (var tile in shop.tBackground.FindAll<BGButtonController>())
            Buy(tile.Tile.ItemPrice, "buyBG", "backgroundID", tile.bgItem.id);
        foreach (var tile in app.Hub.shopManager.GiftShelf.FindAll<ItemController>())
            Buy(tile.ItemPrice!, "addItem", "ItemID", tile.item.ItemDetail.ItemID, "amount", "1");

        // At least 210 hearts must have been spent, so the test cannot pass with empty shelves,
        // and the balance never ran out.
        Assert.InRange(hearts, 0, 100);

        // The expected side is worked out first and lowers hearts by the price on the label. The
        // server is then asked to sell the item and to tell its balance, which must match.
        void Buy(Label price, string request, params string[] members) =>
            Assert.Equal(("pass", $"{hearts -= int.Parse(price.Text)}"), (app.Ask(request, members), app.Ask("getHeart")));
    }

    [Fact]
    public void TheSummerSetIsOneRowAndChangesHerRoom()
    {
        using var app = TestApp.AtHome().OpenShop();
        Assert.False(app.Tap("Shelves/Outfits").Has("Summer_Outfits"));
        app.Tap("Categories/Hearts").Tap("heart10/Buy").Tap("Store_SandboxBuy").Tap("BuySuccess/Common_Ok")
            .Tap("Categories/Looks");

        // The beret is tried on first to show that the set puts its own hat in its place, which
        // leaves one row in the cart.
        app.Tap("Shop_OpenWardrobe").Tap("Tabs/Hats").Tap("Racks/Beret").Back().Tap("Front/Summer_Set").Tap("Apply");
        Assert.Single(app.FindAll("Cart/Row"));
        app.Tap("Cart_Buy").UntilGone("Cart").HasBalances(50_000, 5);

        // Buying the set also gives its outfit, which the shelf does not offer singly.
        Assert.True(app.Has("Racks/Summer_Set/Selected") && app.Has("Racks/Summer_Outfits/Owned"));
        app.Back().Back().UntilGone("ShopPage").Run(0.1);
        Assert.Equal(("Summer_Outfits", "", "SummerHat", "", 0), app.Worn());
        Assert.StartsWith("Summer", app.Hub.mainMenuControll.BGRoom.Skeleton.Current()!.AnimationName);
    }

    [Theory]
    [InlineData("Chirstmas_Outfits", "NightChristmas", true)]
    [InlineData("Summer_Set", "Summer_Evening", false)]
    public void AtNightOnlyTheChristmasRoomKeepsItsLight(string item, string room, bool isLit)
    {
        using var app = TestApp.AtHome();
        // Moves on to 23 o'clock from whatever hour the app has now; the minutes stay.
        app.Skip(TimeSpan.FromHours(23 - WorldTimeAPI.Instance.GetCurrentDateTime().Hour));

        var wardrobe = app.OpenShop().Tap("Shelves/Outfits").Tap("Front/" + item).Tap("SwitchView").Hub.shopOtp.wardrobeSystem;

        Assert.Equal((room, isLit), (wardrobe.BGRoom.Skeleton.Current()!.AnimationName, wardrobe.LightRoom.IsShown));
    }

    [Fact]
    public void WhatIsOnlyTriedOnIsNeverWornAndNeverBlocksTheOwnedLook()
    {
        using var app = TestApp.AtHome().OpenShop();
        app.Tap("Front/Party_Outfits").Back().Back().UntilGone("ShopPage");
        Assert.Equal(BasicLook, app.Worn());

        // The second tap takes the glasses off again, so Apply finds nothing to buy and opens no
        // cart.
        app.OpenShop().Tap("Front/HeartGlasses").Tap("Racks/HeartGlasses").Tap("Apply");
        Assert.False(app.Has("Cart"));

        // The set leaves its hat behind when another outfit replaces it.
        app.Back().Tap("Front/Summer_Set").Run(1).Wheel("Racks", 2).Tap("Racks/Pajama_Outfits");
        app.Tap("Apply").Tap("Cart_Buy").UntilGone("Cart");
        // Only the pajamas are charged, 8 of the 10 hearts, and the basic clip is back in place of
        // the set's hat.
        Assert.Equal(("Pajama_Outfits", "", "BasicClip", "", 0), app.HasBalances(50_000, 2).Worn());

        app.Wheel("Racks", 1).Tap("Racks/Basic_Outfits").Tap("Apply").Restart().UntilHome();
        Assert.Equal(BasicLook, app.Worn());
    }

    [Fact]
    public void ACartBeyondTheBalanceIsRefusedAndLeadsToTheHearts()
    {
        using var app = TestApp.AtHome().OpenShop();

        // The look costs 15, so 5 are missing, and the refusal leaves all 10 hearts where they
        // were.
        app.Tap("Front/Raincoat_Outfits").Tap("Apply").Tap("Cart_Buy").UntilText("needed for this look: 5")
            .HasBalances(50_000, 10);

        Assert.Equal(BasicLook, app.Worn());
        app.Tap("Cart_GetHearts").UntilShown("heart5");
    }

    [Fact]
    public void APurchaseWhoseReplyIsLostShowsTheTrueBalanceAndIsNotChargedAgain()
    {
        using var app = TestApp.AtHome().OpenShop().Tap("Front/CatEars").Tap("Apply");
        // The server has taken 6 of the 10 hearts when its reply is lost, so the app reports a
        // failure but must show 4.
        using (app.Network.LoseReply("buyShop"))
            app.Tap("Cart_Buy").UntilShown("BuyFailed").HasBalances(50_000, 4);
        Assert.Equal(BasicLook, app.Worn());

        // The repeated purchase goes through without a second charge, and only now is the item
        // worn.
        app.Back().Tap("Cart_Buy").UntilGone("Cart").HasBalances(50_000, 4);

        Assert.Equal("CatEars", app.Worn().FrontHead);
    }

    [Theory]
    [InlineData("getAllBundle")]
    [InlineData("getBG")]
    [InlineData("getAllAccessory")]
    [InlineData("getExtraPack")]
    [InlineData("getCurrencyOtp")]
    [InlineData("getCallTime")]
    public void AFailedReadSaysSoAndLeavesTheShopUsable(string request)
    {
        using var app = TestApp.AtHome();
        // The server's refusal, which a better connection would not mend.
        using (app.Network.Reply(request, "fail"))
            app.OpenShop().UntilText(app.Text("Common_RequestError"));

        // The reply is normal again here; the balances are right and the wardrobe can still be
        // opened and used.
        app.HasBalances(50_000, 10).Tap("Shop_OpenWardrobe").Tap("Racks/Office_Outfits");
    }

    [Fact]
    public void ANewRebuildStopsTheOneBeforeIt()
    {
        using var app = TestApp.AtHome();
        // The first rebuild is held up while waiting for the accessories, and ResetSelectItem
        // starts another. When both replies arrive, only one rebuild may add items, or bundles and
        // outfits would show twice.
        using (app.Network.Hold("getAllAccessory"))
            app.Tap("Home/Shop").Run(0.5).Do(app.Hub.shopOtp.ResetSelectItem).Run(0.5);

        app.Settled();

        Assert.Equal(3, app.FindAll("Bundle").Count);
        Assert.Single(app.Tap("Shelves/Outfits").FindAll("Office_Outfits"));
    }

    [Fact]
    public void TheChatLeadsToTheWardrobeAndToThePacks()
    {
        using var app = TestApp.AtHome();

        app.OpenChat().Tap("More").Tap("Chat/Outfits").UntilShown("Racks/Basic_Outfits/Selected").Back().Back();

        // The alert is called directly, which spares the test from using up the tokens first.
        app.Tap("Nav/Chat").Do(app.Hub.chatManager.TokenNotEnoughAlert).Tap("Store_GetTokens").UntilShown("token1000");
        Assert.False(app.Has("TokenNotEnough"));

        app.Settled().Back().Tap("Nav/Chat").Do(app.Hub.voiceCall.NoCalltimePop.Show);
        app.Tap("Store_GetCallTime").UntilShown("calltime3");
    }
}
