/*
 * Names the products the shop sells, by the ids the store knows them by. The same strings run
 * through the whole purchase: the buttons look products up by them, the plain ones are the keys of
 * the offer flags, and the product id in the receipt picks the success text and picture. Changing
 * one here alone breaks those matches.
 */
namespace Kolbi.App;

// An id that ends in "x2" is its pack's offer: twice the tokens or hearts, or the minute at a lower price.
public sealed partial class InAppPurchaseController
{
    public const string Token1000ID = "com.zqv.kolbi.token1000";
    public const string Token5000ID = "com.zqv.kolbi.token5000";
    public const string Token10000ID = "com.zqv.kolbi.token10000";
    public const string Token50000ID = "com.zqv.kolbi.token50000";
    public const string Heart1ID = "com.zqv.kolbi.heart1";
    public const string Heart5ID = "com.zqv.kolbi.heart5";
    public const string Heart10ID = "com.zqv.kolbi.heart10";
    public const string Heart100ID = "com.zqv.kolbi.heart100";
    public const string Token1000x2ID = "com.zqv.kolbi.token1000x2";
    public const string Token5000x2ID = "com.zqv.kolbi.token5000x2";
    public const string Token10000x2ID = "com.zqv.kolbi.token10000x2";
    public const string Token50000x2ID = "com.zqv.kolbi.token50000x2";
    public const string Heart1x2ID = "com.zqv.kolbi.heart1x2";
    public const string Heart5x2ID = "com.zqv.kolbi.heart5x2";
    public const string Heart10x2ID = "com.zqv.kolbi.heart10x2";
    public const string Heart100x2ID = "com.zqv.kolbi.heart100x2";
    /// <summary>
    /// Bundles have no offer id and no button method of their own; BuyBundle takes the id as an
    /// argument.
    /// </summary>
    public const string PartySet = "com.zqv.kolbi.bundle1";
    public const string CuteSet = "com.zqv.kolbi.bundle2";
    public const string ChristmasSet = "com.zqv.kolbi.bundle3";
    public const string Calltime1ID = "com.zqv.kolbi.calltime1";
    /// <summary>
    /// Ends in "x2" but is still one minute, so ShowCredited adds no bonus line for call time.
    /// </summary>
    public const string Calltime1SaleID = "com.zqv.kolbi.calltime1x2";
    public const string Calltime3ID = "com.zqv.kolbi.calltime3";
    public const string Calltime5ID = "com.zqv.kolbi.calltime5";
    public const string Calltime10ID = "com.zqv.kolbi.calltime10";

    /// <summary>
    /// Holds each of the constants above once; a new one has to be added here by hand.
    /// </summary>
    private static readonly string[] ProductIds =
    [
        Token1000ID, Token5000ID, Token10000ID, Token50000ID, Heart1ID, Heart5ID, Heart10ID, Heart100ID,
        Token1000x2ID, Token5000x2ID, Token10000x2ID, Token50000x2ID, Heart1x2ID, Heart5x2ID, Heart10x2ID, Heart100x2ID,
        PartySet, CuteSet, ChristmasSet, Calltime1ID, Calltime1SaleID, Calltime3ID, Calltime5ID, Calltime10ID,
    ];
}
