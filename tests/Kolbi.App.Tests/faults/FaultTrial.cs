/*
 * Puts a user action through network faults and judges what the user sees and keeps. Run pairs
 * each request with each fault and passes the pairs to Suffer, which breaks the request, performs
 * the steps and watches the screen until nothing waits any more. SaysItFailed and IsWaiting read
 * the screen, while Belongings takes the snapshots that are compared before and after. An action
 * that can be repeated shares one app among its pairs and must succeed at the end, which shows
 * that the faults left nothing stuck.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Faults;

/// <summary>Each request of an action meets each fault in turn, and then the action is done once more, unhindered.</summary>
internal static class FaultTrial
{
    /// <summary>Longer than any request's time limit.</summary>
    private const int TimeOutSeconds = 61;

    /// <summary>A request that has timed out may be followed by another, or be tried again.</summary>
    private const int MostTimeOuts = 4;

    /// <summary>What asks the user to check the connection, which a reply that came cannot be the fault of.</summary>
    private static readonly string[] ConnectionTexts =
        ["Common_RequestFailed", "StartUp_FailedBody", "Account_Unreachable", "Minigame_DayUnknown", "Boot_UnreachableBody"];

    public static void Run(string name)
    {
        var action = UserActions.All.Single(action => action.Name == name);
        var trials = action.Requests.SelectMany(request => Enum.GetValues<NetworkFault>().Select(fault => (request, fault)));
        // A once-only action gets a new app for each pair; others share one among up to 100 pairs.
        foreach (var batch in trials.Chunk(action.IsOnceOnly ? 1 : 100))
        {
            using var app = action.Start().ExpectFailedRequests();
            foreach (var (request, fault) in batch)
            {
                // The wrapped message names the request and fault, which the case's own name does
                // not tell.
                if (Record.Exception(() => Suffer(app, action, request, fault)) is { } error)
                    Assert.Fail($"{request}, {fault}: {error.Message}");
            }

            if (!action.IsOnceOnly)
                Succeed(app, action);
        }
    }

    private static void Succeed(TestApp app, UserAction action)
    {
        action.Steps(app);
        if (action.Success is not null)
            app.UntilShown(action.Success);
    }

    private static void Suffer(TestApp app, UserAction action, string request, NetworkFault fault)
    {
        var pattern = UserAction.PatternOf(request);
        var isNeeded = action.Needs.Contains(request);
        // Counted before the steps, because the same request may already have gone out earlier in
        // this app.
        var sent = app.Network.Requests(pattern).Count;
        var before = Belongings(app);
        var wasTold = false;
        // In these two cases no reply arrives, so only here may the screen blame the connection.
        var isLost = fault is NetworkFault.Lost or NetworkFault.Silence;
        using (app.Network.Break(pattern, fault))
        {
            action.Steps(app);
            app.Until(() => app.Network.Requests(pattern).Count > sent, what: "the request");
            Watch();
            // At least one time-out passes, even if nothing seems to wait. While something does,
            // up to four pass, 244 seconds in all, and a fifth round fails the trial.
            for (var timeOuts = 0; timeOuts == 0 || IsWaiting(app); timeOuts++)
            {
                Assert.True(timeOuts < MostTimeOuts, "It still waits.");
                app.Engine.Step(1, TimeOutSeconds);
                Watch();
            }
        }

        app.CheckErrors();
        Assert.True(wasTold || !isNeeded, $"Nothing says that it failed: {string.Join(" | ", app.ShownTexts().TakeLast(12))}");
        // The account may be used up by now, so there is no way home to insist on and no balance
        // to compare.
        if (action.IsOnceOnly)
            return;

        app.GoHome();
        Assert.DoesNotContain(NetworkFaults.GarbageText[1..^1], RecordJson.Write(app.Record));
        if (isNeeded)
            AssertTrueOrUnchanged(app, before);

        void Watch()
        {
            // The screen is looked at repeatedly, since a message may come late or vanish again;
            // wasTold keeps what any look has seen.
            for (var look = 0; look < 5; look++)
            {
                app.Engine.Step(3, 0.25);
                // Success is ruled out only for a needed request; without one of the others the
                // action may still succeed.
                Assert.False(isNeeded && action.Success is not null && app.Has(action.Success), "It shows success.");
                Assert.False(app.Shows(NetworkFaults.GarbageText[1..^1]), "It shows the reply.");
                Assert.False(!isLost && ConnectionTexts.Any(key => app.Shows(app.Text(key))), "It blames the connection.");
                wasTold |= SaysItFailed(app, action, isLost);
            }
        }
    }

    /// <summary>
    /// For a reply that came, RefusalText goes before FailureText. A failed sign-in thus has to
    /// show Account_Unreachable when the reply is lost, but Account_Failed when it is garbage.
    /// </summary>
    private static bool SaysItFailed(TestApp app, UserAction action, bool isLost) =>
        new[] { action.Failure, "Warning", "Common_Retry" }.OfType<string>().Any(app.Has)
        || ((isLost ? action.FailureText : action.RefusalText ?? action.FailureText) is { } key && app.Shows(app.Text(key)));

    private static bool IsWaiting(TestApp app) =>
        app.Has("Busy") || app.Has("Loading") || app.Has($"Bubble/'{BubbleChatBox.Waiting}'")
        || app.Engine.Runtime.Scenes.FindAll<Spinning>().Any(spinner => spinner.IsShown);

    // The steps on the way may have spent or earned something, so a balance may also be the server's newer one.
    private static void AssertTrueOrUnchanged(TestApp app, (int Tokens, int Hearts, string Others) before)
    {
        var now = Belongings(app);
        // The balance is asked from the server itself, past whatever the app has stored.
        var wallet = RecordJson.Read<Currency>(app.Ask("getCurrencyOtp"))!;
        Assert.Contains(now.Tokens, new[] { before.Tokens, wallet.token });
        Assert.Contains(now.Hearts, new[] { before.Hearts, wallet.heart });
        Assert.Equal(before.Others, now.Others);
    }

    private static (int Tokens, int Hearts, string Others) Belongings(TestApp app)
    {
        app.Engine.Runtime.MakeCurrent();
        // The default has a null Others, which no later snapshot equals, so an action that starts
        // without a GameManager has to be once-only.
        if (!GameManager.Exists)
            return default;

        var (record, player) = (app.Record, app.Record.personalData);
        // Compared as one JSON text, so any difference in the player, skins or saved stories
        // counts as a half-made change.
        object?[] others = [player.PlayerId, player.PlayerName, record.skinManager, record.dndSave, record.storyAISave];
        return (player.Token, player.Heart, RecordJson.Write(others));
    }
}
