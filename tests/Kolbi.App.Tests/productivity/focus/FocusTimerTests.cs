namespace Kolbi.App.Tests;

public sealed class FocusTimerTests
{
    // The clock cuts, never rounds: a tenth of a second before the hundredth minute is still 99:59, and the last frame of a
    // phase, which overshoots zero, shows no negative time.
    [Theory]
    [InlineData(-0.2, "00:00")]
    [InlineData(0.9, "00:00")]
    [InlineData(59.99, "00:59")]
    [InlineData(1500, "25:00")]
    [InlineData(5999.9, "99:59")]
    [InlineData(6000, "100:00")]
    public void The_time_left_shows_whole_minutes_and_seconds(double seconds, string shown) =>
        Assert.Equal(shown, TimePomodoro.FormatTime(seconds));
}
