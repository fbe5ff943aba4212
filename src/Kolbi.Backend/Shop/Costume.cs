namespace Kolbi.Backend.Shop;

/// <summary>What the backend needs of an entry of "costumes.json".</summary>
/// <param name="Price">In hearts.</param>
/// <param name="IsLimtited">Not sold on its own: it comes as a reward or as part of a set.</param>
internal sealed record Costume(int Id, int Price, bool IsLimtited = false, int? OutfitAddOn = null, int? FrontHeadAddOn = null)
{
    /// <summary>Itself and, for a set, its two parts.</summary>
    public IEnumerable<int> Pieces => new[] { Id, OutfitAddOn, FrontHeadAddOn }.OfType<int>();
}
