namespace Kolbi.App;

// What the user has done, for the server's statistics and quests. A report that fails is lost.
public sealed partial class ApiManager
{
    /// <param name="value">A number in it is written in the invariant culture.</param>
    public void SentStatictc(StatisticType statisticType, string value) =>
        SendForWord("saveStatistic", Body().Text("type", statisticType).Text("value", value), SaveIfTaken);

    public void SentEditMood(string oldMood, string newMood) =>
        SendForWord("editMood", Body().Text("oldMood", oldMood).Text("newMood", newMood), SaveIfTaken);

    /// <returns>The request, because a failed reply ends it without a call.</returns>
    public RoutineHandle GetStatictc(Action<string> arrayStatistic) => Send("getStatistic", Body(), reply =>
    {
        if (IsText(reply))
            arrayStatistic(reply);
    });

    public void SentDaily(string value) => Send("userAction", Body().Text("type", value), LogDaily);

    /// <param name="isDone">Told whether the report reached the server.</param>
    public void SetReport(string type, string reporttype, string discrip, DateTime dateTime, Action<bool>? isDone = null)
    {
        var body = Body()
            .Text("contentType", type)
            .Text("reportType", reporttype)
            .Text("description", discrip)
            .Text("timestamp", dateTime.ToString(Service<IDevice>().Culture));
        SendForWord("reportAPI", body, isDone);
    }

    private static void SaveIfTaken(bool taken)
    {
        if (taken)
            Hub.Save();
    }

    private static void LogDaily(string reply) => Log.Info("SentDaily = " + (reply == Replies.Pass ? reply : ApiSent.Fail));
}
