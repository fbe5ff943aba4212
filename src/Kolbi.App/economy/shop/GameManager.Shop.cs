namespace Kolbi.App;

public sealed partial class GameManager
{
    /// <summary>The shop page: its balances and categories.</summary>
    public ShopManager shopManager = null!;

    /// <summary>The lists of looks and the wardrobe, on the same page.</summary>
    public ShopOtp shopOtp = null!;
}
