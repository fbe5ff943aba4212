using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

internal static class Shopping
{
    public static TestApp OpenShop(this TestApp app) => app.Tap("Home/Shop").Settled();

    /// <summary>Waits for the overlay to go, and for the wallet read that follows it.</summary>
    public static TestApp Settled(this TestApp app) => app.UntilGone("Busy").Run(0.2);

    /// <summary>The server, the record, the home screen, the front and the wardrobe all agree on the balances.</summary>
    public static TestApp HasBalances(this TestApp app, int tokens, int hearts)
    {
        var wallet = RecordJson.Read<Currency>(app.Settled().Ask("getCurrencyOtp"))!;
        var (home, shop, player) = (app.Hub.mainMenuControll, app.Hub.shopManager, app.Record.personalData);
        Assert.Equal((tokens, hearts), (wallet.token, wallet.heart));
        Assert.Equal((tokens, hearts), (player.Token, player.Heart));
        Assert.All([home.TokenText, shop.TokenText, shop.TokenTextPreview],
            label => Assert.Equal(Texts.Amount(tokens), label.Text));
        Assert.All([home.HeartText, shop.HeartText, shop.HeartTextPreview],
            label => Assert.Equal(Texts.Amount(hearts), label.Text));
        return app;
    }

    public static (string Outfit, string Eye, string FrontHead, string BackHair, int Background) Worn(this TestApp app)
    {
        var look = app.Record.skinManager;
        return (look.Outfits, look.Eye, look.FrontHead, look.BackHair, look.bgId);
    }
}
