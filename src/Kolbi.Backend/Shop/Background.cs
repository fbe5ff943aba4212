namespace Kolbi.Backend.Shop;

/// <summary>What the backend needs of an entry of "backgrounds.json".</summary>
/// <param name="Price">In hearts.</param>
internal sealed record Background(int Id, int Price);
