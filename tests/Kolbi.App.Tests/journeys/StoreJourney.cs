/*
 * Buys packs through the sandbox store and follows each purchase from the confirmation sheet to
 * the credited balance. A purchase has two steps, the store's own record under /store/purchases
 * and the credit through addCurrency, and the tests break one or the other. Settled and
 * HasBalances wait for the overlay and the wallet read before comparing, so they belong after each
 * step that changes a balance. Restarts show whether a paid pack is remembered until it has been
 * delivered.
 */
using System.Text.Json;
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public class StoreJourney
{
    [Fact]
    public void APackIsDoubledOnceAndTheSheetSaysThatNothingIsCharged()
    {
        using var app = TestApp.AtHome().Tap("Home/Tokens/Add").Settled();
        Assert.Contains("USD 0.49", app.ShownTexts("token1000"));
        Assert.True(app.Has("token1000/Offer"));

        // Opening the sheet and leaving it must cost nothing: the balances stay as they were and
        // no purchase is sent.
        app.Tap("token1000/Buy").UntilText("No money is charged. This store is a sandbox").Back().HasBalances(50_000, 10);
        Assert.Empty(app.Network.Requests("/store/purchases"));

        // The first purchase brings 1,000 and a bonus of 1,000, so 50,000 becomes 52,000. The
        // second brings the plain 1,000, making 53,000, and shows no bonus.
        app.Tap("token1000/Buy").Tap("Store_SandboxBuy").UntilText("received: 1,000").UntilText("bonus: +1,000")
            .HasBalances(52_000, 10);
        Assert.False(app.Has("token1000/Offer"));
        app.Back().Tap("token1000/Buy").Tap("Store_SandboxBuy").UntilShown("BuySuccess").HasBalances(53_000, 10);
        Assert.False(app.Shows("bonus"));
    }

    [Fact]
    public void CallTimeAndABundleArriveEachWithItsOwnText()
    {
        using var app = TestApp.AtHome().OpenShop().Tap("Categories/Calls");
        Assert.Equal(["0.99", "USD 0.49"], app.ShownTexts("calltime1x2").TakeLast(2));

        app.Tap("calltime1x2/Buy").Tap("Store_SandboxBuy").UntilText("received: 1 min").Back().UntilText("left: 6:00");
        // One minute was bought and 6:00 is shown, which the server holds as 360 seconds. The
        // ordinary calltime1 pack has by then taken the place of the offer.
        Assert.Equal("360", app.UntilShown("calltime1").Ask("getCallTime"));

        app.Tap("Categories/Looks");
        // The price follows from the texts before it: 10 less 25% is 7.50.
        Assert.Equal(["Party Set", "-", "25%", "10", "USD 7.50"], app.ShownTexts("Bundle").Take(5));
        app.Tap("Bundle/'USD 7.50'").Tap("Store_SandboxBuy").UntilText(app.Text("Store_BundleReceived")).Back().Settled();
        Assert.True(app.Has("Front/Party_Outfits/Owned") && app.Has("Front/Background_Rooftop/Owned"));
        Assert.Equal(2, app.FindAll("Bundle").Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APaidPurchaseOutlastsRestartsAndIsCreditedOnce(bool onlyTheReplyWasLost)
    {
        using var app = TestApp.AtHome().Tap("Home/Hearts/Add").Settled();
        string token;
        // With only the reply lost, the server has already credited 5 hearts and 5 as a bonus, so
        // 10 becomes 20 while the app still sees the purchase as pending. With the connection cut
        // nothing arrives and 10 remain.
        using (onlyTheReplyWasLost ? app.Network.LoseReply("addCurrency") : app.Network.Disconnect("addCurrency"))
        {
            app.Tap("heart5/Buy").Tap("Store_SandboxBuy").UntilShown("BuyPending")
                .HasBalances(50_000, onlyTheReplyWasLost ? 20 : 10);
            token = JsonDocument.Parse(app.Network.Requests("addCurrency")[0].Text).RootElement
                .GetProperty("purchaseToken").GetString()!;
            // Restarted while the fault lasts, the app must still remember the purchase and report
            // it as pending again.
            app.Restart().UntilHome().UntilShown("BuyPending");
        }

        // Both cases end at 20: the repeated request delivers what was missing but does not credit
        // a second time.
        app.Restart().UntilHome().UntilText("Hearts received: 5").HasBalances(50_000, 20);
        Assert.DoesNotContain(app.Log.Lines, line => line.Contains(token));

        // Once delivered, the purchase must be forgotten, so another restart sends no further
        // request.
        var sent = app.Network.Requests("addCurrency").Count;
        app.Restart().UntilHome().HasBalances(50_000, 20);
        Assert.Equal(sent, app.Network.Requests("addCurrency").Count);
    }

    [Fact]
    public void APendingPackIsDeliveredInsteadOfSoldAgain()
    {
        using var app = TestApp.AtHome().Tap("Home/Hearts/Add").Settled();
        using (app.Network.Reply("addCurrency", "fail"))
            app.Tap("heart1/Buy").Tap("Store_SandboxBuy").Tap("BuyPending/Common_Later");

        // No sandbox sheet is confirmed this time: tapping Buy delivers the pack already paid for.
        // One heart and its bonus make 12, and the store has seen a single purchase.
        app.Tap("heart1/Buy").UntilShown("BuySuccess").HasBalances(50_000, 12);

        Assert.Single(app.Network.Requests("/store/purchases"));
    }

    [Fact]
    public void AStoreInTroubleSaysSoAndLeavesNoOverlay()
    {
        using var app = TestApp.AtHome();
        var unavailable = app.Text("Store_Unavailable");
        using (app.Network.Disconnect("/store/"))
            app.Tap("Home/Hearts/Add").UntilText(unavailable).Settled().UntilGone("Warning");

        // The connection is back, but the price list failed to load earlier. This tap still
        // reports the store as unavailable, yet it also leads to the prices being loaded.
        app.Tap("heart1/Buy").UntilText(unavailable).UntilText("USD 0.99").UntilGone("Warning");
        using (app.Network.Disconnect("/store/"))
            app.Tap("heart1/Buy").Tap("Store_SandboxBuy").UntilText(unavailable).Settled();

        app.Log.Expect("receipt wrapper is null");
        // The store accepts the purchase, but its receipt holds an empty list. The pack must not
        // be credited, so no addCurrency request may follow.
        using (app.Network.Answer("/store/purchases", """{"orderId":"1","productId":"x","receipt":"[]"}"""))
            app.Tap("heart1/Buy").Tap("Store_SandboxBuy").UntilText(app.Text("Store_BadReceipt")).HasBalances(50_000, 10);
        Assert.Empty(app.Network.Requests("addCurrency"));
    }

    // The store knows the packs by these ids alone, so each must stay as the store lists it.
    [Fact]
    public void EveryPackIsOfferedUnderItsStoreId()
    {
        using var app = TestApp.AtHome().Tap("Home/Hearts/Add").Settled();
        var store = app.Hub.shopManager.IAPmanager.m_StoreController!;
        string[] packs =
        [
            "token1000", "token5000", "token10000", "token50000", "heart1", "heart5", "heart10", "heart100",
            "token1000x2", "token5000x2", "token10000x2", "token50000x2", "heart1x2", "heart5x2", "heart10x2", "heart100x2",
            "bundle1", "bundle2", "bundle3", "calltime1", "calltime1x2", "calltime3", "calltime5", "calltime10",
        ];
        // Comparing with an empty list makes a failure name the missing packs.
        Assert.Equal([], packs.Where(pack => store.WithId("com.zqv.kolbi." + pack) is null));
    }
}
