/*
 * Pins the hub's rules for levels, ranks, dates and escaping by calling `GameManager` directly.
 * The device culture is switched where a parser or calendar could change the answer. Expected
 * values are written out rather than computed from the hub's own tables.
 */
using System.Globalization;
using Kolbi.Engine.Testing;
using Kolbi.Platform.Testing;

namespace Kolbi.App.Tests;

public class HubRuleTests : HostTest
{
    private readonly GameManager hub;

    // After the host, which a new record logs to.
    public HubRuleTests() => hub = new GameManager();

    /// <summary>
    /// German reads the dot in "250.5" as a group separator, giving 2505, so 0.505 comes out only
    /// if the culture is ignored.
    /// </summary>
    [Theory]
    [InlineData(0, "50", 0)]
    [InlineData(1, "100", 0.5)]
    [InlineData(2, "250.5", 0.505)]
    [InlineData(5, "675", 0)]
    [InlineData(19, "107277", 1)]
    [InlineData(20, "107277", 1)]
    [InlineData(1, null, 0)]
    public void TheLevelBarRunsFromOneStepToTheNextInAnyCulture(int level, string? points, double fill)
    {
        using var german = new DeviceCulture("de-DE");
        Assert.Equal(fill, hub.GetPlayerCurrentLevelExpForFillamount(level, points), 0.0001);
    }

    [Fact]
    public void RanksChangeAfterFiveTenAndFifteen() =>
        Assert.Equal("122334", string.Concat(new[] { 5, 6, 10, 11, 15, 16 }.Select(rank => hub.GetPlayerRankText(rank)[^1])));

    /// <summary>
    /// Day comes first where it can: 2/1/2570 is 2 January 2027, as 2570 - 543 = 2027. 31 cannot be
    /// a month, so 12/31 is read month first. Unreadable text gives `DateTime.MinValue`.
    /// </summary>
    [Theory]
    [InlineData("2/1/2570 9:05:00", "2027-01-02T09:05:00")]
    [InlineData("12/31/2569 23:59:59", "2026-12-31T23:59:59")]
    [InlineData("tomorrow", "0001-01-01T00:00:00")]
    public void ADateTextIsReadInTheBuddhistEra(string text, string date) =>
        Assert.Equal(date, hub.ConvertToMainFormat(text, "").ToString("s"));

    [Fact]
    public void AServerDateIsReadAsWrittenOnAThaiDeviceToo()
    {
        using var thai = new DeviceCulture("th-TH");
        var today = Host.Runtime.Clock.GetLocalNow().Date;
        static string Written(DateTime day) => day.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);

        Assert.True(GameManager.IsInternetDateMatchingLocalDate(Written(today)));
        // The Thai calendar would write this year for today, so it must not match.
        Assert.False(GameManager.IsInternetDateMatchingLocalDate(Written(today.AddYears(543))));
        Assert.False(GameManager.IsInternetDateMatchingLocalDate(Written(today.AddDays(1))));
        Assert.False(GameManager.IsInternetDateMatchingLocalDate("today"));
    }

    [Fact]
    public void TheJsonEscapeDoesNotEscapeItsOwnBackslashes() =>
        Assert.Equal(@"a\\\""b\'c\n\r\t", GameManager.ConvertToJsonString("a\\\"b'c\n\r\t"));
}
