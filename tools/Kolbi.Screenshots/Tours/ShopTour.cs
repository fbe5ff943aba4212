/*
 * Photographs shopping from the shelves through the wardrobe and cart to the store, all in one
 * session. The order matters: a purchase is refused, hearts are bought, and a later purchase goes
 * through. Skipping half a day near the end sets up the night picture.
 */
namespace Kolbi.Screenshots.Tours;

internal sealed class ShopTour : ITour
{
    public void Run(Camera camera)
    {
        using var app = camera.AtHome();
        camera.Shoot(app, "shop-home");
        camera.Shoot(app.Tap("Shop").UntilGone("Busy"), "shop-featured");
        camera.Shoot(app.Tap("Shelves/Outfits"), "shop-outfits");
        camera.Shoot(app.Tap("Front/Summer_Set").Run(1), "wardrobe");
        camera.Shoot(app.Tap("SwitchView").Run(1), "wardrobe-room");
        app.Tap("Tabs/Backgrounds").Tap("Racks/Background_Garden");
        camera.Shoot(app.Tap("Tabs/Glasses").Tap("Racks/HeartGlasses").Run(2), "wardrobe-glasses");
        camera.Shoot(app.Tap("HideControls"), "wardrobe-bare");
        camera.Shoot(app.Back().Tap("Apply"), "cart");
        camera.Shoot(app.Tap("Cart_Buy").UntilShown("BuyFailed"), "cart-refused");
        camera.Shoot(app.Tap("Cart_GetHearts"), "store-hearts");
        camera.Shoot(app.Tap("heart100/Buy"), "store-sandbox");
        // The failing reply lasts for this block alone. The retry comes after it, and so can reach
        // BuySuccess.
        using (app.Network.Reply("addCurrency", "fail"))
            camera.Shoot(app.Tap("Store_SandboxBuy").UntilShown("BuyPending"), "store-pending");
        camera.Shoot(app.Tap("Common_Retry").UntilShown("BuySuccess").UntilGone("Busy"), "store-credited");
        camera.Shoot(app.Back().Tap("Categories/Tokens"), "store-tokens");
        camera.Shoot(app.Tap("Categories/Calls"), "store-calls");
        // Hearts have been credited by now, so this Cart_Buy is followed by a wait for Remark and
        // not for BuyFailed.
        app.Tap("Categories/Looks").Tap("Front/Party_Outfits").Tap("Apply").Tap("Cart_Buy").UntilShown("Remark");
        camera.Shoot(app.UntilGone("Busy"), "wardrobe-bought");
        app.Back().Back().Skip(TimeSpan.FromHours(12)).Tap("Shop").UntilGone("Busy").Tap("Shelves/Outfits");
        camera.Shoot(app.Tap("Front/Chirstmas_Outfits").Tap("SwitchView").Run(3), "wardrobe-night");
    }
}
