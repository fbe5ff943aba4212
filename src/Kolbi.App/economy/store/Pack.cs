using static Kolbi.App.InAppPurchaseController;

namespace Kolbi.App;

public enum PackKind
{
    Token,
    Heart,
    CallTime,
}

/// <summary>A product that is sold by amount, and the product that takes its place while it is on offer.</summary>
/// <param name="AmountText">As the success popup says it: tokens, hearts or minutes.</param>
public sealed record Pack(PackKind Kind, int Amount, string AmountText, string Id, string? OfferId = null)
{
    private static readonly Pack[] All =
    [
        new(PackKind.Token, 1000, "1,000", Token1000ID, Token1000x2ID),
        new(PackKind.Token, 5000, "5000", Token5000ID, Token5000x2ID),
        new(PackKind.Token, 10000, "10,000", Token10000ID, Token10000x2ID),
        new(PackKind.Token, 50000, "50,000", Token50000ID, Token50000x2ID),
        new(PackKind.Heart, 1, "1", Heart1ID, Heart1x2ID),
        new(PackKind.Heart, 5, "5", Heart5ID, Heart5x2ID),
        new(PackKind.Heart, 10, "10", Heart10ID, Heart10x2ID),
        new(PackKind.Heart, 100, "100", Heart100ID, Heart100x2ID),
        new(PackKind.CallTime, 1, "1", Calltime1ID, Calltime1SaleID),
        new(PackKind.CallTime, 3, "3", Calltime3ID),
        new(PackKind.CallTime, 5, "5", Calltime5ID),
        new(PackKind.CallTime, 10, "10", Calltime10ID),
    ];

    /// <summary>The pack of a plain or an offer product; null for a bundle.</summary>
    public static Pack? Of(string productId) => Array.Find(All, pack => pack.Id == productId || pack.OfferId == productId);

    public static string NameOf(string productId) => productId.Split('.')[^1];

    public static string PictureOf(string productId) =>
        Of(productId) is { } pack ? $"art/shop/packs/{NameOf(pack.Id)}.svg" : $"art/shop/bundles/{NameOf(productId)}.webp";
}
