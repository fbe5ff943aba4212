/*
 * Checks both sides of an invitation: the newcomer who enters a friend's code, and the inviter who
 * claims a reward tier for each friend gained. Codes are read from the checkInvite reply through
 * CodeOfAsync. Claims and code entries go through RaceAsync, which returns the replies to one
 * repeated request, so that paying twice would show.
 */
namespace Kolbi.Backend.Tests.Invites;

public class InviteTests : BackendTest
{
    [Fact]
    public async Task APlayerEntersOneCodeAndNeverTheirOwn()
    {
        var niran = await Backend.NewPlayerAsync();
        var friendCode = await CodeOfAsync(niran);

        Assert.Equal("invalid", await niran.SendAsync("useInviteCode", new { friendCode }));
        Assert.Equal("invalid", await Mali.SendAsync("useInviteCode", new { friendCode = "' OR 1=1 --" }));

        // The leading blank and lower case must not matter. One reply is "pass1" and the rest are
        // "duplicate", so hearts rise once, from 10 to 15.
        var replies = await Mali.RaceAsync("useInviteCode", new { friendCode = $" {friendCode.ToLowerInvariant()}" });
        Assert.Equal("pass1", Assert.Single(replies, reply => reply != "duplicate"));
        Assert.Equal("15", await Mali.SendAsync("getHeart"));
        Assert.Contains("\"EnteredNum\":0,\"UserEnteredNum\":1,\"IsUseFriendCode\":true", await Mali.SendAsync("checkInvite"));
        Assert.Contains("\"EnteredNum\":1,\"UserEnteredNum\":0,\"IsUseFriendCode\":false", await niran.SendAsync("checkInvite"));
    }

    [Fact]
    public async Task EachFriendOpensATierThatPaysOnceEvenAfterTheFriendHasGone()
    {
        var friendCode = await CodeOfAsync(Mali);
        for (var tier = 0; tier < 10; tier++)
        {
            var claim = new { rewardLv = $"{tier}" };
            // Tier numbers start at 0, so tier 2 stays shut until a third friend has entered the
            // code.
            Assert.Equal("fail", await Mali.SendAsync("claimInviteReward", claim));

            var friend = await Backend.NewPlayerAsync();
            await friend.SendAsync("useInviteCode", new { friendCode });
            // The friend leaves before the claim, so the count of entered friends must not depend
            // on the account still existing.
            await friend.SendAsync("deleteUser");
            Assert.Single(await Mali.RaceAsync("claimInviteReward", claim), "pass");

            var status = await Mali.JsonAsync("checkInvite");
            // After tier 2 this gives three times true and then seven times false, for reached and
            // claimed tiers alike.
            var reached = Enumerable.Range(0, 10).Select(index => index <= tier);
            Assert.Equal(reached, status["RewardArray"]!.AsArray().GetValues<bool>());
            Assert.Equal(reached, status["AlreadyClaim"]!.AsArray().GetValues<bool>());
        }

        // Sums over the ten tiers: 22,500 tokens on top of the starting 50,000, 15 hearts on top
        // of 10, and accessory 17 beside the two a new player owns.
        Assert.Equal(Balances.New with { Tokens = 72_500, Hearts = 25 }, await Mali.BalancesAsync());
        Assert.Equal("[0,1,17]", await Mali.SendAsync("getAllAccessory"));
    }

    private static async Task<string> CodeOfAsync(TestPlayer player) =>
        (string)(await player.JsonAsync("checkInvite"))["MyCode"]!;
}
