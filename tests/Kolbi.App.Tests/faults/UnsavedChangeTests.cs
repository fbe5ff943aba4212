using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Faults;

public sealed class UnsavedChangeTests
{
    [Theory]
    [InlineData(NetworkFault.Lost, 0, "Save_DiskFull")]
    [InlineData(NetworkFault.Lost, 10_000, "Save_Delayed")]
    [InlineData(NetworkFault.Garbage, 10_000, "Save_Delayed")]
    public void ASaveThatKeepsFailingIsMadeKnownAndGoesOutLater(NetworkFault fault, long freeMegabytes, string warning)
    {
        using var app = TestApp.AtHome().ExpectFailedRequests();
        app.Platform.Device.FreeSpace = freeMegabytes;
        using (app.Network.Break("PUT /files/", fault))
            app.Tap("Nav/Tasks").Tap("Add").Type("Read").Press(Key.Enter).UntilText(app.Text(warning));

        app.Platform.Device.FreeSpace = 10_000;
        Assert.Equal("Read", Assert.Single(app.Restart().UntilHome().Record.mainTasks).Title);
    }
}
