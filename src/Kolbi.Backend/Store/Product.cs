namespace Kolbi.Backend.Store;

/// <param name="OfferFor">The plain pack that this product replaces until the player's first purchase of either.</param>
/// <param name="Discount">In percent. Only bundles have one.</param>
internal sealed record Product(
    string Id,
    IReadOnlyDictionary<string, string> Titles,
    IReadOnlyDictionary<string, decimal> Prices,
    Reward Reward,
    string? OfferFor = null,
    int? Discount = null);
