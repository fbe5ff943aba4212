using Kolbi.App.Testing;
using Kolbi.Backend;
using Kolbi.Backend.Requests;
using Microsoft.Extensions.DependencyInjection;

namespace Kolbi.App.Tests.Faults;

/// <summary>Each request of each action meets each fault in turn, and then the action is done once more, unhindered.</summary>
public sealed class FailedRequestTests
{
    /// <summary>Longer than the time limit of a request and of the one that follows it.</summary>
    private const int PatienceSeconds = 200;

    public static IEnumerable<object[]> Cases =>
        UserActions.All.SelectMany(action => action.Requests.Select(request => new object[] { action.Name, request }));

    [Theory]
    [MemberData(nameof(Cases))]
    public void AFailedRequestLeavesNoOverlayNoHalfChangeAndNoSuccess(string name, string request)
    {
        var action = UserActions.All.Single(action => action.Name == name);
        var faults = Enum.GetValues<NetworkFault>();
        foreach (var batch in faults.Chunk(action.IsOnceOnly ? 1 : faults.Length))
        {
            using var app = action.Start().ExpectFailedRequests();
            foreach (var fault in batch)
            {
                try
                {
                    Suffer(app, action, request, fault);
                }
                catch (Exception error)
                {
                    Assert.Fail($"{fault}: {error.Message}");
                }
            }

            if (action.IsOnceOnly)
                continue;

            action.Steps(app);
            if (action.Success is not null)
                app.UntilShown(action.Success);
        }
    }

    [Fact]
    public async Task TheTableHasEveryRequestThatAScreenSends()
    {
        var folder = Directory.CreateTempSubdirectory("kolbi-test-");
        await using (var backend = await BackendHost.StartAsync(new BackendOptions { DataDir = folder.FullName }))
        {
            var served = backend.Services.GetRequiredService<RequestTable>().Names;
            var covered = UserActions.All.SelectMany(action => action.Requests);
            Assert.Equal(string.Join(' ', UserActions.SentByNoScreen.Order()), string.Join(' ', served.Except(covered).Order()));
        }

        folder.Delete(recursive: true);
    }

    private static void Suffer(TestApp app, UserAction action, string request, NetworkFault fault)
    {
        var pattern = UserAction.PatternOf(request);
        var isNeeded = action.Needs.Contains(request);
        var sent = app.Network.Requests(pattern).Count;
        var before = Belongings(app);
        using (app.Network.Break(pattern, fault))
        {
            action.Steps(app);
            app.Until(() => app.Network.Requests(pattern).Count > sent, what: "the request");
            for (var (step, waited) = (0, 0.0); waited < PatienceSeconds; step++)
            {
                var seconds = step < 12 ? 0.25 : step < 90 ? 1 : 10;
                app.Engine.Step(1, seconds);
                waited += seconds;
                Assert.False(isNeeded && action.Success is not null && app.Has(action.Success), "It shows success.");
                Assert.False(app.Shows(NetworkFaults.GarbageText[1..^1]), "It shows the reply.");
            }

            Assert.False(app.Has("Busy") || app.Has("spinner") || app.Has("Loading"), "It still waits.");
        }

        if (action.IsOnceOnly)
            return;

        app.GoHome();
        Assert.DoesNotContain(NetworkFaults.GarbageText[1..^1], RecordJson.Write(app.Record));
        if (isNeeded)
            AssertTrueOrUnchanged(app, before);
    }

    // The steps on the way may have spent or earned something, so a balance may also be the server's newer one.
    private static void AssertTrueOrUnchanged(TestApp app, (int Tokens, int Hearts, string Others) before)
    {
        var now = Belongings(app);
        var wallet = RecordJson.Read<Currency>(app.Ask("getCurrencyOtp"))!;
        Assert.Contains(now.Tokens, new[] { before.Tokens, wallet.token });
        Assert.Contains(now.Hearts, new[] { before.Hearts, wallet.heart });
        Assert.Equal(before.Others, now.Others);
    }

    private static (int Tokens, int Hearts, string Others) Belongings(TestApp app)
    {
        app.Engine.Runtime.MakeCurrent();
        if (!GameManager.Exists)
            return default;

        var (record, player) = (app.Record, app.Record.personalData);
        object?[] others = [player.PlayerId, player.PlayerName, record.skinManager, record.dndSave, record.storyAISave];
        return (player.Token, player.Heart, RecordJson.Write(others));
    }
}
