namespace Kolbi.Backend.Store;

/// <summary>Turns store purchases into balances and belongings, and says what is on offer to a player.</summary>
internal sealed class CreditingFeature : IFeature
{
    // An order outlives its buyer without a name, or deleting the account would make the receipt good again.
    public Schema Schema => new("orders", """
        CREATE TABLE credited_orders (
            order_id  TEXT PRIMARY KEY,
            player_id TEXT REFERENCES players(id) ON DELETE SET NULL
        ) STRICT;
        """);

    public void MapRequests(RequestTable requests, IServiceProvider services)
    {
        var catalogue = services.GetRequiredService<Catalogue>();
        requests.Map("addCurrency", (player, body) => Credit(player, body, StoreCatalogue.Of(catalogue)));
        requests.Map("getExtraPack", player => ExtraPacks(player, StoreCatalogue.Of(catalogue)));
        requests.Map("getAllBundle", player => Bundles(player, StoreCatalogue.Of(catalogue)));
    }

    private static string Bought(string packId) => $"store.bought.{packId}";

    private static Reply Credit(Player player, Body body, StoreCatalogue store)
    {
        var product = store.Find(body.Text("productId"));
        var token = body.Text("purchaseToken");
        if (product is null || new Receipts(player.Db).Verify(product.Id, token) is not { } orderId)
            return Reply.Fail;

        var order = new { orderId, player.Id };
        if (player.Db.Execute("INSERT OR IGNORE INTO credited_orders VALUES (@orderId, @Id)", order) == 0)
        {
            const string IsBuyer = "SELECT count(*) FROM credited_orders WHERE order_id = @orderId AND player_id = @Id";
            return Reply.PassIf(player.Db.Scalar<bool>(IsBuyer, order));
        }

        // An offer bought after it has ended was still paid for, so it counts as the plain pack.
        var plain = store.Find(product.OfferFor ?? product.Id)!;
        player.Grant(player.Lifetime.TryTake(Bought(plain.Id)) ? product.Reward : plain.Reward);
        return Reply.Pass;
    }

    // True means that the plain pack is on sale, false that its offer still stands.
    private static Reply ExtraPacks(Player player, StoreCatalogue store) => Reply.Json(
        store.Products.Select(product => product.OfferFor).OfType<string>()
            .Select(pack => new { key = pack, value = player.Lifetime.Has(Bought(pack)) }));

    private static Reply Bundles(Player player, StoreCatalogue store) => Reply.Json(new
    {
        allBundle = store.Products.Where(product => product.Discount is not null && !player.OwnsAllOf(product.Reward))
            .Select(bundle => new
            {
                productId = bundle.Id,
                productName = bundle.Titles[StoreCatalogue.DefaultLanguage],
                discount = Reply.Decimal(bundle.Discount!.Value),
                accId = bundle.Reward.Accessories,
                bgId = bundle.Reward.Backgrounds,
            }),
    });
}
