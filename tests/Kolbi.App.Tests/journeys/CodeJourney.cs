/*
 * Redeems codes from the Events and Settings screens and compares the wallet with what the backend
 * granted. The account starts with 50,000 tokens and 10 hearts, so the expected totals are those
 * plus a code's reward. xUnit builds a new instance, and with it a new app, for each test case.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public sealed class CodeJourney : IDisposable
{
    private readonly TestApp app = TestApp.AtHome();

    public void Dispose() => app.Dispose();

    [Fact]
    public void ACodeWorksOnceAndItsBalancesAreSaved()
    {
        app.Tap("Events").Tap("Redeem_Title").Fill("Redeem_Code", "hellokolbi").Press(Key.Enter).Tap("NotRedeemed/Common_Ok");
        Assert.Empty(app.Network.Requests("redeemCode"));

        // Lets earlier saves finish, so that the save awaited after the reward is the one the code
        // caused.
        app.Until(() => !app.Hub.HasPendingSave && !app.Hub.isSaving).Fill("Redeem_Code", "HELLOKOLBI").Tap("Redeem_Button");
        app.UntilShown("Redeemed").UntilWallet("Home", 53000, 15).Until(() => !app.Hub.HasPendingSave);
        Assert.Equal(["3,000", "5"], app.ShownTexts("Redeemed/Rewards"));
        Assert.Contains("53000", app.Network.Requests("SaveData")[^1].Text);

        app.Back().Tap("Redeem_Title").Fill("Redeem_Code", "HELLOKOLBI").Press(Key.Enter).UntilShown("NotRedeemed");
        app.UntilWallet("Home", 53000, 15);
    }

    [Fact]
    public void EnterPressedAgainWhileTheCodeIsOnItsWaySendsNothing()
    {
        app.Tap("Events").Tap("Redeem_Title").Fill("Redeem_Code", "TEATIME");
        using (app.Network.Hold("redeemCode"))
            app.Press(Key.Enter).Press(Key.Enter).Run(0.2);

        app.UntilShown("Redeemed").UntilWallet("Home", 50000, 12);
        Assert.Single(app.Network.Requests("redeemCode"));
        Assert.False(app.Has("NotRedeemed"));
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 12)]
    public void ACodeWithoutAnAnswerLeavesTheBackendsBalancesOnScreen(bool arrives, int hearts)
    {
        // With a lost reply the backend has already granted 2 hearts; with a cut connection it has
        // granted nothing. The app sees only a failure either way, so the right balance must come
        // from the backend.
        using (arrives ? app.Network.LoseReply("redeemCode") : app.Network.Disconnect("redeemCode"))
            app.Tap("Settings").Tap("Redeem_Title").Fill("Redeem_Code", "TEATIME").Press(Key.Enter).UntilShown("NotRedeemed");

        app.UntilGone("Busy").UntilWallet("Home", 50000, hearts);
    }
}
