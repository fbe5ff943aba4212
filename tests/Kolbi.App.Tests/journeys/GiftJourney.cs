/*
 * Follows gifts from the shop into the inventory and on to the chat, including purchases that
 * fail, are refused or lose their answer. The tests share a field that holds a running app, and
 * the hearts, 10 at the start, decide what can be bought. Network handles used in a using block
 * disturb one kind of request for the length of that block, after which the app must recover. The
 * last two tests work on the inventory list and a folding section directly.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public sealed class GiftJourney : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own app, and Dispose
    /// ends it.
    /// </summary>
    private readonly TestApp app = TestApp.AtHome();

    public void Dispose() => app.Dispose();

    [Fact]
    public void AGiftIsBoughtInTheShopAndGivenInTheChat()
    {
        app.OpenChat().Tap("More").Tap("Menu/Gift").UntilShown("Inventory/Empty").Tap("ToShop").Tap("Cake");
        // The purchase must also work when there is no item list yet, and create one.
        app.Record.itemInventories.ItemTotal = null;
        // Minus must stop at one piece: plus then gives 2, and 2 cakes at 3 hearts make 6. Had the
        // count reached 0, the total would be 3.
        app.Tap("minus").Tap("plus").UntilShown("Total/'6'").Tap("BuyGift_Buy").Tap("GiftBought/Common_Ok");
        app.UntilWallet("Front", 50000, 4);
        Assert.Equal(2, Assert.Single(app.Record.itemInventories.ItemTotal!).ItemTotal);

        app.Record.MadPoint = 100;
        app.Back().OpenChat().Tap("More").Tap("Menu/Gift").Tap("Cake/'2'").UntilText("+70").Tap("Give_Button");
        app.UntilText("Kolbi: " + app.Text("Gift_Cake_Thanks").Replace("_name", TestApp.PlayerName));
        app.Until(() => app.Hub.openAIController.FillExp.FillAmount == 70f / 200);
        // The relation grew by the 70 announced, in the backend as on the bar, and the gift
        // cleared all 100 sulking points.
        Assert.Equal(("70", 0), (app.Ask("getRelationPoint"), app.Record.MadPoint));
        app.Tap("More").Tap("Menu/Gift").UntilShown("Cake/'1'");
    }

    // Buying again is charged again, so the notice asks to look at the hearts first, and blames the connection only when no
    // reply came.
    [Theory]
    [InlineData(true, "BuyGift_NotConfirmed")]
    [InlineData(false, "BuyGift_NotDone")]
    public void AnUnconfirmedPurchaseSaysWhyAndLeavesTheCountAsItWas(bool lost, string notice)
    {
        using (lost ? app.Network.Disconnect("addItem") : app.Network.Reply("addItem", "fail"))
            app.Tap("Shop").Tap("Categories/Gifts").Tap("Cookie").Tap("plus").Tap("BuyGift_Buy").UntilShown("GiftNotBought");
        app.UntilText(app.Text(notice)).Back().UntilShown("BuyGift/Count/'2'");
        // Hearts were not what was lacking, so the way to get more must not be offered.
        Assert.False(app.Has("Busy") || app.Has("BuyGift_GetHearts"));
        Assert.Empty(app.Record.itemInventories.ItemTotal ?? []);
    }

    /// <summary>
    /// The hearts missing give the prices: two MusicBoxes cost 10 + 14 = 24, two Plushies 10 + 6 =
    /// 16. A single MusicBox at 12 is already beyond 10 hearts and nothing is sent, while one
    /// Plushie at 8 is not, so the request goes out and is refused.
    /// </summary>
    [Theory]
    [InlineData("MusicBox", 14, 0)]
    [InlineData("Plushie", 6, 1)]
    public void TooFewHeartsBuyNothing(string gift, int missing, int requests)
    {
        app.Tap("Shop").Tap("Categories/Gifts").Tap(gift).Tap("plus").Tap("BuyGift_Buy").UntilShown("GiftNotBought");

        app.UntilText($"still needed: {missing}").UntilWallet("Front", 50000, 10).Back().UntilShown("BuyGift/Count/'2'");
        Assert.Equal(requests, app.Network.Requests("addItem").Count);
        Assert.Empty(app.Record.itemInventories.ItemTotal ?? []);
    }

    [Fact]
    public void LostAnswersLeaveTheScreenWithWhatTheBackendHas()
    {
        // The backend carries out the purchase and only its answer is lost. The wallet must
        // therefore fall from 10 to 8 although the notice says the gifts were not bought.
        using (app.Network.LoseReply("addItem"))
            app.Tap("Shop").Tap("Categories/Gifts").Tap("Cookie").Tap("plus").Tap("BuyGift_Buy").UntilShown("GiftNotBought");
        Assert.False(app.Has("BuyGift_GetHearts"));
        app.UntilWallet("Front", 50000, 8).Back().Back().Back().OpenChat();

        using (app.Network.Disconnect("getAllItem"))
            app.Tap("More").Tap("Menu/Gift").UntilText(app.Text("Common_RequestFailed"));

        // A refusal is not the connection's fault.
        using (app.Network.Reply("getAllItem", "fail"))
            app.Tap("Common_Retry").UntilText(app.Text("Common_RequestError"));
        Assert.False(app.Shows(app.Text("Common_RequestFailed")));
        using (app.Network.LoseReply("useItem"))
            app.Tap("Common_Retry").Tap("Cookie/'2'").Tap("Give_Button").UntilText(app.Text("Give_NotConfirmed"));

        // The cookie was given despite the lost answer, so the count and the relation must catch
        // up without another tap.
        app.UntilShown("Cookie/'1'").Until(() => app.Record.personalData.PlayerRelation == "20");
        Assert.False(app.Has("Busy") || app.Has("Give"));
    }

    [Fact]
    public void OverlappingRefreshesDrawEachKnownGiftOnceInTheServersOrder()
    {
        // Of these lines, 2 and 0 become Cake and Cookie in that order. Item 1 has none left and
        // 99 is unknown, so neither gets a tile.
        const string Lines = """
            [{"ItemID":"2","ItemTotal":1},{"ItemID":"1","ItemTotal":0},{"ItemID":"99","ItemTotal":1},{"ItemID":"0","ItemTotal":3}]
            """;
        var inventory = app.Hub.inventoryControll;
        // Showing the list and updating it start two refreshes at once. Had each added its tiles
        // to the other's, the gifts would appear twice; the short run lets the later one finish.
        using (app.Network.Reply("getAllItem", Lines))
            app.Do(inventory.Node.Show).Do(inventory.UpdateItemAmount).UntilShown("ToShop").Run(0.2);

        Assert.Equal(["Cake", "Cookie", "ToShop"], inventory.ItemContent.Children.Select(tile => tile.Name));
    }

    [Fact]
    public void ASectionThatStartsOpenFoldsBackToItsOwnHeight()
    {
        // SubW serves as the open height. The section starts open, so it must remember the 120 it
        // is built with, or it could not fold back.
        var section = new ItemContentHaveSub { isOpenStart = true, SubW = 500 };
        app.Do(() => app.Hub.PopLoadScreen.Add(
            Ui.Layer(
                    Ui.Icon("up").Assign(out section.ArrowU),
                    Ui.Icon("down").Assign(out section.ArrowD),
                    Ui.Layer().Assign(out section.SubObj))
                .Background(Palette.Card).Sized(600, 120).At(Anchor.Center).Assign(out section.ObjResize)
                .With(section).OnTap(section.OpenCloseSub).Named("Section"))).Run(0.1);
        Assert.Equal((500, true, false), (section.ObjResize.Height, section.SubObj.Active, section.ArrowU.Active));

        app.Tap("Section");
        Assert.Equal((120, false, true), (section.ObjResize.Height, section.SubObj.Active, section.ArrowU.Active));
    }
}
