namespace Kolbi.App;

public enum PackKind
{
    Token,
    Heart,
    CallTime,
}

/// <summary>A product that is sold by amount. Its offer doubles tokens and hearts, and lowers the price of call time.</summary>
/// <param name="AmountText">As the success popup says it: tokens, hearts or minutes.</param>
public sealed record Pack(PackKind Kind, int Amount, string AmountText)
{
    private const string IdPrefix = "com.zqv.kolbi.";

    public static readonly Pack Token1000 = new(PackKind.Token, 1000, "1,000");
    public static readonly Pack Token5000 = new(PackKind.Token, 5000, "5000");
    public static readonly Pack Token10000 = new(PackKind.Token, 10000, "10,000");
    public static readonly Pack Token50000 = new(PackKind.Token, 50000, "50,000");
    public static readonly Pack Heart1 = new(PackKind.Heart, 1, "1");
    public static readonly Pack Heart5 = new(PackKind.Heart, 5, "5");
    public static readonly Pack Heart10 = new(PackKind.Heart, 10, "10");
    public static readonly Pack Heart100 = new(PackKind.Heart, 100, "100");
    public static readonly Pack Calltime1 = new(PackKind.CallTime, 1, "1");
    public static readonly Pack Calltime3 = new(PackKind.CallTime, 3, "3");
    public static readonly Pack Calltime5 = new(PackKind.CallTime, 5, "5");
    public static readonly Pack Calltime10 = new(PackKind.CallTime, 10, "10");

    public const string PartySet = IdPrefix + "bundle1";
    public const string CuteSet = IdPrefix + "bundle2";
    public const string ChristmasSet = IdPrefix + "bundle3";

    public static IReadOnlyList<Pack> Doubling { get; } =
        [Token1000, Token5000, Token10000, Token50000, Heart1, Heart5, Heart10, Heart100];

    public static IReadOnlyList<Pack> Calls { get; } = [Calltime1, Calltime3, Calltime5, Calltime10];

    /// <summary>Every product of the store, in the order in which they are registered.</summary>
    public static IReadOnlyList<string> ProductIds { get; } =
    [
        .. Doubling.Select(pack => pack.Id), .. Doubling.Select(pack => pack.OfferId), PartySet, CuteSet, ChristmasSet,
        Calltime1.Id, Calltime1.OfferId, Calltime3.Id, Calltime5.Id, Calltime10.Id,
    ];

    public string Name => FormattableString.Invariant($"{Kind.ToString().ToLowerInvariant()}{Amount}");

    public string Id => IdPrefix + Name;

    public string OfferId => Id + "x2";

    /// <summary>The pack of a plain or an offer product; null for a bundle.</summary>
    public static Pack? Of(string productId) =>
        Doubling.Concat(Calls).FirstOrDefault(pack => pack.Id == productId || pack.OfferId == productId);

    public static string PictureOf(string productId) =>
        Of(productId) is { } pack ? $"art/shop/packs/{pack.Name}.svg" : $"art/shop/bundles/{productId.Split('.')[^1]}.webp";
}
