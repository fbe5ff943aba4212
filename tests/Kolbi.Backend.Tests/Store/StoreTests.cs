namespace Kolbi.Backend.Tests.Store;

public class StoreTests : BackendTest
{
    private const string Prefix = "com.zqv.kolbi.";

    [Theory]
    [InlineData("Thai", "THB")]
    [InlineData("Japanese", "JPY")]
    [InlineData("Klingon", "USD")]
    public async Task EveryProductIsListedWithAPriceAndCanBeCredited(string language, string currency)
    {
        var products = (await Backend.Http.CallAsync($"GET /store/products?language={language}")).Json["products"]!.AsArray();

        Assert.Equal(24, products.DistinctBy(product => (string?)product!["id"]).Count());
        foreach (var product in products)
        {
            Assert.Equal(currency, (string?)product!["currency"]);
            Assert.True((decimal)product["price"]! > 0);
            Assert.Equal("pass", await BuyAsync(((string)product["id"]!)[Prefix.Length..]));
        }
    }

    [Fact]
    public async Task AReceiptIsCreditedOnceHoweverOftenItIsSent()
    {
        var purchase = new { productId = Prefix + "calltime3", purchaseToken = await TokenAsync("calltime3") };
        await Backend.RestartAsync();

        Assert.All(await Mali.RaceAsync("addCurrency", purchase), reply => Assert.Equal("pass", reply));
        Assert.Equal("fail", await (await Backend.NewPlayerAsync()).SendAsync("addCurrency", purchase));
        Assert.Equal(Balances.New with { CallSeconds = 480 }, await Mali.BalancesAsync());
    }

    [Fact]
    public async Task ATokenIsGoodOnlyForItsProductAndItsStore()
    {
        await using var elsewhere = await TestBackend.StartAsync();
        var cheap = await TokenAsync("heart1");
        string[] tokens = [cheap, "", cheap.Split('.')[0], await elsewhere.Http.PurchaseTokenAsync(Prefix + "heart100")];

        foreach (var purchaseToken in tokens)
            Assert.Equal("fail", await Mali.SendAsync("addCurrency", new { productId = Prefix + "heart100", purchaseToken }));

        Assert.Equal(Balances.New, await Mali.BalancesAsync());
    }

    [Fact]
    public async Task ADoublePackIsOnOfferUntilItsFirstPurchase()
    {
        await BuyAsync("heart5x2");
        Assert.Equal("20", await Mali.SendAsync("getHeart"));

        var flags = (await Mali.JsonAsync("getExtraPack")).AsArray();
        Assert.Equal(9, flags.Count);
        Assert.Equal(Prefix + "heart5", (string?)Assert.Single(flags, flag => (bool)flag!["value"]!)!["key"]);

        await BuyAsync("heart5x2");
        Assert.Equal("25", await Mali.SendAsync("getHeart"));
    }

    [Fact]
    public async Task ABundleGrantsWhatItsCardShowsAndLeavesTheOffer()
    {
        Assert.EndsWith(
            $$"""{"productId":"{{Prefix}}bundle3","productName":"Christmas Set","discount":"30","accId":[22,23],"bgId":[4]}]}""",
            await Mali.SendAsync("getAllBundle"));

        await BuyAsync("bundle3");

        Assert.Equal("[0,1,22,23]", await Mali.SendAsync("getAllAccessory"));
        Assert.Equal("[0,4]", await Mali.SendAsync("getBG"));
        Assert.Equal(2, (await Mali.JsonAsync("getAllBundle"))["allBundle"]!.AsArray().Count);
    }

    private Task<string> TokenAsync(string product) => Backend.Http.PurchaseTokenAsync(Prefix + product);

    private async Task<string> BuyAsync(string product) =>
        await Mali.SendAsync("addCurrency", new { productId = Prefix + product, purchaseToken = await TokenAsync(product) });
}
