using Kolbi.Engine.Testing;

namespace Kolbi.Engine.Tests.Scenes;

public sealed class RedrawRequestTests : HostTest
{
    // Seconds from now: a change due at 1 that may wait 0.1, beside another that is due by the moment given, if any.
    [Theory]
    [InlineData(null, 1)]
    [InlineData(1.05, 1.05)]
    [InlineData(0.5, 0.5)]
    [InlineData(1.2, 1)]
    public void AChangeThatMayWaitSharesTheFrameOfAnotherDueMeanwhile_OrHasOneOfItsOwnOnTime(double? other, double frame)
    {
        var runtime = Host.Step().Runtime;
        var now = runtime.Time.RealNow;
        runtime.RedrawBy(now + 1, mayWait: 0.1);
        if (other is { } due)
            runtime.RedrawBy(now + due);

        Assert.Equal(frame, runtime.SecondsToRedraw, precision: 9);
        Assert.Equal(double.PositiveInfinity, Host.Step().Runtime.SecondsToRedraw);
    }
}
