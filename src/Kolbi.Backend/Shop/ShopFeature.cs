/*
 * Lists what a player owns and sells costumes and backgrounds for hearts. Single purchases and
 * whole carts all end in Buy, which sets the wanted ids against the player's belongings and the
 * catalogue, then charges the sum, and adds the goods last. Both of its failing exits therefore
 * come before anything is added.
 */
namespace Kolbi.Backend.Shop;

/// <summary>Costumes and backgrounds, for hearts.</summary>
internal sealed class ShopFeature : IFeature
{
    private const int BackgroundType = 0;
    /// <summary>
    /// Also the highest "Type" that BuyCart accepts, so a further type needs that limit raised.
    /// </summary>
    private const int CostumeType = 1;

    public void MapRequests(RequestTable requests, IServiceProvider services)
    {
        var catalogue = services.GetRequiredService<Catalogue>();
        requests.Map("getAllAccessory", player => Reply.Json(player.Accessories.Ids()));
        requests.Map("getBG", player => Reply.Json(player.Backgrounds.Ids()));
        requests.Map("buyAccessory", (player, body) => Buy(player, catalogue, [body.Number("accessoryID")], []));
        requests.Map("buyBG", (player, body) => Buy(player, catalogue, [], [body.Number("backgroundID")]));
        requests.Map("buyShop", (player, body) => BuyCart(player, catalogue, body));
    }

    private static Reply BuyCart(Player player, Catalogue catalogue, Body body)
    {
        // A lookup yields an empty sequence for an absent key, so a cart of costumes alone needs
        // no special case below.
        var cart = body.Records("items").ToLookup(item => item.Number("Type", max: CostumeType), item => item.Number("ItemId"));
        return cart.Count == 0 ? Reply.Fail : Buy(player, catalogue, cart[CostumeType], cart[BackgroundType]);
    }

    // All or nothing. What the player owns already, or names twice, is not charged.
    private static Reply Buy(Player player, Catalogue catalogue, IEnumerable<int> costumeIds, IEnumerable<int> backgroundIds)
    {
        var wantedCostumes = costumeIds.Except(player.Accessories.Ids()).ToHashSet();
        var wantedBackgrounds = backgroundIds.Except(player.Backgrounds.Ids()).ToHashSet();
        // A limited costume drops out here, which leaves the count short and fails the whole
        // purchase.
        var costumes = catalogue.Read<List<Costume>>("costumes").FindAll(c => !c.IsLimtited && wantedCostumes.Contains(c.Id));
        var backgrounds = catalogue.Read<List<Background>>("backgrounds").FindAll(b => wantedBackgrounds.Contains(b.Id));
        if (costumes.Count < wantedCostumes.Count || backgrounds.Count < wantedBackgrounds.Count)
            return Reply.Fail;
        if (!player.TrySpend(hearts: costumes.Sum(costume => costume.Price) + backgrounds.Sum(background => background.Price)))
            return Reply.Fail;

        // A set with Id 5 and OutfitAddOn 7 adds both 5 and 7, for the set's price alone.
        player.Accessories.Add(costumes.SelectMany(costume => costume.Pieces));
        player.Backgrounds.Add(wantedBackgrounds);
        return Reply.Pass;
    }
}
