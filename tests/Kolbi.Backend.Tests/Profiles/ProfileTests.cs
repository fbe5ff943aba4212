/*
 * Checks registration, the stored profile and the relation level derived from points. Players made
 * with new TestPlayer start unregistered, while those from NewPlayerAsync and the shared Mali can
 * be used at once. Expected values are read back through ordinary requests.
 */
using Kolbi.Backend.Catalogues;

namespace Kolbi.Backend.Tests.Profiles;

public class ProfileTests : BackendTest
{
    [Fact]
    public async Task OnlyTheFirstRegistrationIsNewAndGrantsTheStartingBalances()
    {
        var replies = await new TestPlayer(Backend, "niran").RaceAsync("registerNewVer");

        Assert.Single(replies, "pass");
        Assert.Equal(Balances.New, await new TestPlayer(Backend, "niran").BalancesAsync());
    }

    [Fact]
    public async Task RegisteringAnEmptyIdCreatesNobody()
    {
        var nobody = new TestPlayer(Backend, "");

        Assert.Equal("fail", await nobody.SendAsync("register"));
        // The second request shows that the refused registration left no player under the empty
        // id.
        Assert.Equal("fail", await nobody.SendAsync("getRelationLv"));
    }

    [Fact]
    public async Task NameAndTutorialSurviveARestartAndStayWithTheirPlayer()
    {
        var niran = await Backend.NewPlayerAsync();
        await Mali.SendAsync("editName", new { name = "มะลิ \"花\"" });
        await Mali.SendAsync("completeTutorial");
        // The values must come from storage afterwards, not from the memory of the host that
        // received them.
        await Backend.RestartAsync();

        Assert.Equal("มะลิ \"花\"", await Mali.SendAsync("getName"));
        Assert.Equal("true", await Mali.SendAsync("checkTutorial"));
        Assert.Equal("", await niran.SendAsync("getName"));
        Assert.Equal("false", await niran.SendAsync("checkTutorial"));
    }

    /// <summary>
    /// The rows sit at the edges: 199 points are still level 1 and 200 make level 2, while 19
    /// starts no later than 63,104 and is not passed even at 500,000.
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(199, "1")]
    [InlineData(200, "2")]
    [InlineData(63_104, "19")]
    [InlineData(500_000, "19")]
    public async Task LevelAndRankFollowThePoints(int points, string level)
    {
        await Mali.GrantAsync(new Reward { Points = points });

        Assert.Equal(level, await Mali.SendAsync("getRelationLv"));
        Assert.Equal(level, await Mali.SendAsync("getRelationRank"));
        Assert.Equal($"{points}", await Mali.SendAsync("getRelationPoint"));
    }
}
