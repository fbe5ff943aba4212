namespace Kolbi.App;

// The two daily mini-games. "Yingchub" is rock-paper-scissors, "DBA" death-by-AI.
public sealed partial class ApiManager
{
    /// <param name="isCanClaim">Gets the reply unread, "fail" included.</param>
    public void DBASentAnswe(string answer, Action<string> isCanClaim) =>
        Send("playDeathByAI", Body().Text("ans", answer).Text("language", Hub.playerData.LocalText), reply =>
        {
            Hub.trackingEventManager.DBATrack();
            isCanClaim(reply);
        });

    public void dbaBuyTicket(Action<bool> isPlayble) => SendForWord("addDBaRound", Body(), isPlayble, yes: "true");

    public void isRPS(Action<MinigamePlaybleCheck?> isPlayble) => isRPS((day, _) => isPlayble(day));

    /// <param name="isPlayble">Gets null when the day is unknown, and whether the server was reached.</param>
    public void isRPS(Action<MinigamePlaybleCheck?, bool> isPlayble) =>
        Send("checkYingchub", Body().Text("gameVersion", AppVersion), (reply, reached) =>
            isPlayble(RecordJson.Read<MinigamePlaybleCheck>(reply) is { RPS: not null, dBACheck: not null } day ? day : null, reached));

    public void isRPSShare(Action<bool> isPlayble) => SendForWord("checkShare", Body(), isPlayble, yes: "true");

    /// <param name="onNotCounted">Told when the server did not answer that it counted the game.</param>
    public void SentDailyyingchub(string result, Action? onNotCounted = null) =>
        Send("yingchub", Body().Text("result", result), reply =>
        {
            LogDaily(reply);
            if (reply != Replies.Pass)
                onNotCounted?.Invoke();
        });
}
