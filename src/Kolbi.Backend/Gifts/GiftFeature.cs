/*
 * Sells gifts for hearts and turns them into points, with the gifts in hand kept as one counted
 * row per player and gift. The catalogue decides which ids exist, what they cost and what they
 * earn, so buying and giving both look the gift up before they touch the inventory. A purchase
 * adds to the row and giving takes one from it.
 */
namespace Kolbi.Backend.Gifts;

/// <summary>Gifts are bought for hearts, kept in an inventory and given to Kolbi for points.</summary>
internal sealed class GiftFeature : IFeature
{
    /// <summary>
    /// Price times amount is an int, and this cap keeps it in range for prices up to 214,748
    /// hearts.
    /// </summary>
    private const int MaxPerPurchase = 10_000;

    /// <summary>
    /// The primary key is what the upsert in Buy conflicts on, so a second purchase raises the
    /// count instead of adding a row.
    /// </summary>
    public Schema Schema => new("gifts", """
        CREATE TABLE gifts (
            player_id TEXT NOT NULL REFERENCES players(id) ON DELETE CASCADE,
            gift_id   INTEGER NOT NULL,
            count     INTEGER NOT NULL CHECK (count >= 0),
            PRIMARY KEY (player_id, gift_id)
        ) STRICT, WITHOUT ROWID;
        """);

    /// <summary>
    /// Giving away the last one leaves a row with count 0, which the filter hides.
    /// </summary>
    public static IEnumerable<object> InventoryOf(Player player) => player.Db
        .Rows<(int GiftId, int Count)>(
            "SELECT gift_id, count FROM gifts WHERE player_id = @Id AND count > 0 ORDER BY gift_id", new { player.Id })
        .Select(line => new { ItemID = Reply.Decimal(line.GiftId), ItemTotal = line.Count });

    public void MapRequests(RequestTable requests, IServiceProvider services)
    {
        var catalogue = services.GetRequiredService<Catalogue>();
        requests.Map("getAllItem", player => Reply.Json(InventoryOf(player)));
        requests.Map("addItem", (player, body) => Buy(player, GiftIn(body, catalogue), body.Number("amount", 1, MaxPerPurchase)));
        requests.Map("useItem", (player, body) => Give(player, GiftIn(body, catalogue)));
    }

    private static Gift GiftIn(Body body, Catalogue catalogue)
    {
        // An id that the catalogue lacks ends the request with a Refusal, so Buy and Give only see
        // known gifts.
        var id = body.Number("ItemID");
        return catalogue.Read<List<Gift>>("gifts").Find(gift => gift.ItemId == id) ?? throw new Refusal("No gift has this id.");
    }

    private static Reply Buy(Player player, Gift gift, int amount)
    {
        // Payment comes first: when the hearts do not suffice, no gift is stored.
        if (!player.TrySpend(hearts: gift.ItemPrice * amount))
            return Reply.Fail;

        player.Db.Execute(
            "INSERT INTO gifts VALUES (@Id, @ItemId, @amount) ON CONFLICT DO UPDATE SET count = count + @amount",
            new { player.Id, gift.ItemId, amount });
        return Reply.Pass;
    }

    private static Reply Give(Player player, Gift gift)
    {
        // The test and the decrement are one statement, so the count cannot fall below zero. No
        // row changed means that the player has none, and no points are granted.
        var taken = player.Db.Execute(
            "UPDATE gifts SET count = count - 1 WHERE player_id = @Id AND gift_id = @ItemId AND count > 0",
            new { player.Id, gift.ItemId });
        if (taken == 0)
            return Reply.Fail;

        player.AddPoints(gift.TotalPoint);
        return Reply.Pass;
    }
}
