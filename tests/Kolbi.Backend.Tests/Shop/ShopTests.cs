/*
 * Checks buying with hearts: whole carts, single purchases and gifts. Players start with 10
 * hearts, and the expected balances follow from prices of 3 for the round glasses, 8 for the cafe
 * and 25 for costume 11. Purchases are repeated through RaceAsync where a second charge must not
 * happen, and the balance and owned lists are read afterwards.
 */
using Kolbi.Backend.Catalogues;

namespace Kolbi.Backend.Tests.Shop;

public class ShopTests : BackendTest
{
    private static readonly object RoundGlasses = Costume(6);
    /// <summary>
    /// Type 0 is a background; Type 1, as in Costume below, is a costume.
    /// </summary>
    private static readonly object Cafe = new { Type = 0, ItemId = "1" };

    [Fact]
    public async Task ACartIsChargedOnceAndOnlyForWhatIsNew()
    {
        await Mali.GrantAsync(new Reward { Hearts = 30 });
        // Costume 0 is already owned and the glasses appear twice, so only three things are
        // charged.
        var items = new[] { Costume(0), Costume(11), RoundGlasses, RoundGlasses, Cafe };

        // Repeats pass as well, because by then nothing in the cart is new.
        Assert.All(await Mali.RaceAsync("buyShop", new { items }), reply => Assert.Equal("pass", reply));

        Assert.Equal($"{40 - 25 - 3 - 8}", await Mali.SendAsync("getHeart"));
        // Costume 11 brings pieces 12 and 13 with it.
        Assert.Equal("[0,1,6,11,12,13]", await Mali.SendAsync("getAllAccessory"));
        Assert.Equal("[0,1]", await Mali.SendAsync("getBG"));
    }

    [Fact]
    public async Task ACartThatCannotBeBoughtWholeBuysNothing()
    {
        var before = Backend.Rows();
        // Each cart starts with glasses that are affordable alone, so a partial purchase would
        // show. The first costs 3 + 8 = 11 hearts, one more than Mali has.
        object[] tooDear = [RoundGlasses, Cafe], unknown = [RoundGlasses, Costume(999)], limited = [RoundGlasses, Costume(17)];

        foreach (var items in new[] { tooDear, unknown, limited, [] })
            Assert.Equal("fail", await Mali.SendAsync("buyShop", new { items }));

        Assert.Equal(before, Backend.Rows());
    }

    [Fact]
    public async Task SinglePurchasesFollowTheSameRules()
    {
        Assert.Equal("pass", await Mali.SendAsync("buyBG", new { backgroundID = "1" }));
        // The cafe left 10 - 8 = 2 hearts, and the glasses cost 3.
        Assert.Equal("fail", await Mali.SendAsync("buyAccessory", new { accessoryID = "6" }));
        Assert.Equal("2", await Mali.SendAsync("getHeart"));
    }

    [Fact]
    public async Task GiftsAreBoughtWithinTheBalanceAndGivenOnceEach()
    {
        // Two gifts cost 4 hearts, so 10 hearts cover two requests and the third finds only 2
        // left.
        Assert.Equal(2, (await Mali.RaceAsync("addItem", new { ItemID = "1", amount = "2" })).Count(reply => reply == "pass"));
        Assert.Equal("""[{"ItemID":"1","ItemTotal":4}]""", await Mali.SendAsync("getAllItem"));
        Assert.Equal(
            $$"""
            {"userId":"{{Mali.Id}}","allItem":[{"ItemID":"1","ItemTotal":4}],"name":"",
            "relationLv":"1","relationPoint":"0","relationRank":"1"}
            """.ReplaceLineEndings(""),
            await Mali.SendAsync("getUserInfo"));

        // Another player owns none of these gifts, whatever Mali holds.
        Assert.Equal("fail", await (await Backend.NewPlayerAsync()).SendAsync("useItem", new { ItemID = "1" }));
        Assert.Equal(4, (await Mali.RaceAsync("useItem", new { ItemID = "1" })).Count(reply => reply == "pass"));
        Assert.Equal("[]", await Mali.SendAsync("getAllItem"));
        // Four gifts at 45 points each; the hearts are those left from buying.
        Assert.Equal(Balances.New with { Hearts = 2, Points = 4 * 45 }, await Mali.BalancesAsync());
    }

    private static object Costume(int id) => new { Type = 1, ItemId = $"{id}" };
}
