/*
 * Checks balances through the requests a client sends: the token top-up, concurrent spending, call
 * time and the limit on hearts. Time passes for the top-up as the test advances the backend's
 * clock.
 */
using Kolbi.Backend.Catalogues;

namespace Kolbi.Backend.Tests.Wallet;

public class WalletTests : BackendTest
{
    /// <summary>
    /// Time from the test clock's start to the first top-up.
    /// </summary>
    private static readonly TimeSpan UntilReset = new(days: 4, hours: 15, minutes: 0, seconds: 0);

    [Fact]
    public async Task TokensAreToppedUpOnceAtLocalMidnightOnTheFifteenthAndNeverLowered()
    {
        var rich = await Backend.NewPlayerAsync();
        await rich.GrantAsync(new Reward { Tokens = 7 });
        await Mali.LowerTokensToAsync(30);

        Backend.Clock.Advance(UntilReset - TimeSpan.FromSeconds(1));
        Assert.Equal("""{"token":30,"heart":10,"reTokenIn":1}""", await Mali.SendAsync("getCurrencyOtp"));

        Backend.Clock.Advance(TimeSpan.FromSeconds(1));
        // 2,678,400 seconds are 31 days, the wait until the next fifteenth.
        Assert.Equal("""{"token":50000,"heart":10,"reTokenIn":2678400}""", await Mali.SendAsync("getCurrencyOtp"));
        // This balance was already above 50,000, so the top-up leaves it alone.
        Assert.Equal("50007", await rich.SendAsync("getToken"));

        await Mali.LowerTokensToAsync(30);
        // One day short of the next top-up, so the lowered balance stays.
        Backend.Clock.Advance(TimeSpan.FromDays(30));
        Assert.Equal("30", await Mali.SendAsync("getToken"));

        // Several top-ups fall due in this stretch, yet they fill the balance to 50,000 and do not
        // add up.
        Backend.Clock.Advance(TimeSpan.FromDays(300));
        Assert.Equal("50000", await Mali.SendAsync("getToken"));
    }

    [Fact]
    public async Task ConcurrentSpendingStopsAtTheBalance()
    {
        var replies = await Mali.RaceAsync("deductToken", new { tokenToDeduct = "3000" });

        // Sixteen payments of 3,000 take 48,000 of 50,000; the 2,000 left cannot cover another.
        Assert.Equal(16, replies.Count(reply => reply.StartsWith("""{"status":"pass",""", StringComparison.Ordinal)));
        Assert.Contains("""{"status":"fail","reason":"token not enough","tokenLeft":2000}""", replies);
        Assert.Equal("2000", await Mali.SendAsync("getToken"));
    }

    [Fact]
    public async Task AClientCanOnlyLowerItsCallTime()
    {
        Assert.Equal("pass", await Mali.SendAsync("updateCallTime", new { remainingSeconds = "120" }));
        Assert.Equal("fail", await Mali.SendAsync("updateCallTime", new { remainingSeconds = "121" }));
        Assert.Equal("120", await Mali.SendAsync("getCallTime"));
    }

    [Fact]
    public async Task ABalanceStopsShortOfOverflowing()
    {
        // Added to the hearts a player starts with, this would exceed an int; the balance stops at
        // two billion instead.
        await Mali.GrantAsync(new Reward { Hearts = int.MaxValue });

        Assert.Equal("2000000000", await Mali.SendAsync("getHeart"));
    }
}
