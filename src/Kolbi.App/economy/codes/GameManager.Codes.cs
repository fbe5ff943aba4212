/*
 * Holds the reference to the component that checks and redeems promotional codes.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    public RedeemManager redeemManager = null!;
}
