/*
 * Covers changes that cannot be sent: saves that keep failing, requests that fail on a full disk,
 * and a record that the store refuses for its size. Each test breaks or answers the request for
 * the length of a using block and checks which warning appears. The tests of saves then restart
 * the app with the network whole, to show that the tasks were kept.
 */
using System.Net;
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
        // With the same lost request, only the free space decides the warning: none left gives
        // Save_DiskFull, 10,000 gives Save_Delayed.
        app.Platform.Device.FreeSpace = freeMegabytes;
        using (app.Network.Break("PUT /files/", fault))
            app.Tap("Nav/Tasks").Tap("Add").Type("Read").Press(Key.Enter).UntilText(app.Text(warning));

        // Space is back and the fault is lifted before the restart, so the waiting change can be
        // stored and sent.
        app.Platform.Device.FreeSpace = 10_000;
        Assert.Equal("Read", Assert.Single(app.Restart().UntilHome().Record.mainTasks).Title);
    }

    [Theory]
    [InlineData("editName", "Common_DiskFull")]
    [InlineData("chatOpt", "Chat_DiskFull")]
    public void ARequestThatFailsOnAFullDiskBlamesTheDiskNotTheConnection(string request, string said)
    {
        using var app = TestApp.AtHome().ExpectFailedRequests();
        app.Platform.Device.FreeSpace = 0;
        using (app.Network.Break(UserAction.PatternOf(request), NetworkFault.Lost))
        {
            // The two requests start from different screens, and each has its own text for a full
            // disk.
            if (request == "editName")
                app.Tap("Profile").Tap("ProfilePage/Edit").Type("Nok").Press(Key.Enter);
            else
                app.OpenChat().Send("Hello");
            app.UntilText(app.Text(said));
        }
    }

    [Fact]
    public void ARecordTheStoreRefusesAsTooLargeWaitsForAChangeAndSaysSoTruthfully()
    {
        const string Upload = "PUT /files/";
        using var app = TestApp.AtHome().ExpectFailedRequests();
        app.Engine.Log.Expect("too large");
        using (app.Network.Answer(Upload, """{"code":413,"message":"The body is too large."}""", HttpStatusCode.RequestEntityTooLarge))
        {
            app.Tap("Nav/Tasks").Tap("Add").Type("Read").Press(Key.Enter).UntilText(app.Text("Save_TooLarge"));
            // Counted once the warning shows; two minutes later the number must be the same, as
            // sending an unchanged record again would only be refused again.
            var refused = app.Network.Requests(Upload).Count;
            app.Run(120);
            Assert.Equal(refused, app.Network.Requests(Upload).Count);
            Assert.False(app.Shows(app.Text("Save_Delayed")));
        }

        // The new change is what sends the record again, now accepted, and it carries the refused
        // task along. The task page is still open, so Add can be tapped directly.
        app.Tap("Add").Type("Write").Press(Key.Enter).Run(3);
        Assert.Equal(["Read", "Write"], app.Restart().UntilHome().Record.mainTasks.Select(task => task.Title));
    }
}
