using ClassManager;

namespace Kolbi.App.Testing;

/// <summary>Progress and friends made behind the app's back, and the check that the screen agrees with the backend.</summary>
public static class EarningSteps
{
    public static TestApp Complete(this TestApp app, params DailyCheck[] quests)
    {
        foreach (var quest in quests)
        {
            _ = quest switch
            {
                DailyCheck.Chat => app.Ask("chatOpt", "text", "Hello", "language", Languages.English),
                DailyCheck.Task => app.Ask("userAction", "type", "Task"),
                DailyCheck.Focus => app.Ask("saveStatistic", "type", nameof(StatisticType.TotalCompleteFocus), "value", "1"),
                _ => app.Ask("yingchub", "result", "1"),
            };
        }

        return app;
    }

    public static TestApp CompleteAllQuests(this TestApp app) =>
        app.Complete(DailyCheck.Chat, DailyCheck.Task, DailyCheck.Focus, DailyCheck.Yingchub);

    public static int EventCount(this TestApp app, string name) => app.Log.Lines.Count(line => line == "event fire = " + name);

    /// <summary>Registers another player and returns their id.</summary>
    public static string NewFriend(this TestApp app)
    {
        var id = Guid.NewGuid().ToString("N");
        app.AskAs(id, "registerNewVer");
        return id;
    }

    public static ObjectInv InvitesOf(this TestApp app, string playerId) =>
        RecordJson.Read<ObjectInv>(app.AskAs(playerId, "checkInvite"))!;

    /// <summary>New players enter the player's code.</summary>
    public static TestApp BringFriends(this TestApp app, int count)
    {
        var code = app.InvitesOf(app.Hub.apiManager.playerid).MyCode!;
        for (var friend = 0; friend < count; friend++)
            app.AskAs(app.NewFriend(), "useInviteCode", "friendCode", code);
        return app;
    }

    /// <summary>Waits until a screen's header shows these balances, and fails unless the backend has the same.</summary>
    public static TestApp UntilWallet(this TestApp app, string screen, int tokens, int hearts)
    {
        app.UntilShown($"{screen}/Tokens/'{Texts.Amount(tokens)}'").UntilShown($"{screen}/Hearts/'{Texts.Amount(hearts)}'");
        var wallet = app.Ask("getCurrencyOtp");
        return RecordJson.Read<Currency>(wallet) is { } held && (held.token, held.heart) == (tokens, hearts)
            ? app
            : throw new InvalidOperationException($"The screen shows {tokens} and {hearts}, but the backend has {wallet}.");
    }
}
