using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Faults;

/// <summary>A short visit from a first start, and one in each language. scripts/random-user makes long ones.</summary>
public sealed class RandomUserTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ARandomUserMeetsNoErrorAndAlwaysFindsAWayHome(int seed)
    {
        var visit = RandomUser.Run(seed, count: 1000);

        Assert.True(visit.Failure is null, visit.Failure);
        Assert.Empty(UserActions.SentByNoScreen.Select(name => "PUT /v1/" + name).Intersect(visit.Requests));
    }
}
