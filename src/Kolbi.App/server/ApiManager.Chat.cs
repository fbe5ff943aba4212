namespace Kolbi.App;

// The chat and its history. The server keeps the conversation, so nothing here touches the player record.
public sealed partial class ApiManager
{
    /// <param name="question">Already through <see cref="CleanText"/>.</param>
    /// <param name="answered">Gets a reply whose numbers can all be read, or null.</param>
    public void GetQuestionOpt(string question, Action<ChatApi?> answered) =>
        SendForRecord<ChatApi>("chatOpt", QuestionBody(question), reply =>
        {
            answered(IsWhole(reply) ? reply : null);
            Hub.trackingEventManager.SendChatMessageToKolbiEvent();
        });

    /// <summary>The older chat, whose reply is the bare answer, "token not enough" or "fail".</summary>
    public void GetQuestion(string question, Action<string> answered) => Send("chat", QuestionBody(question), reply =>
    {
        answered(Replies.Text(reply) ?? ApiSent.Fail);
        Hub.trackingEventManager.SendChatMessageToKolbiEvent();
    });

    /// <param name="date">As <see cref="WireDate"/> writes it.</param>
    public void ChatHistory(Action<string> callback, string date) => Send("findChat", Body().Text("date", date), callback);

    /// <summary>A failed reply gives null.</summary>
    public void GenHistory(string date, Action<List<HMessages>?> loaded) =>
        ChatHistory(reply => loaded(Replies.List<HMessages>(reply)), date);

    public void ChatDateHis(Action<List<string>?> callback) =>
        Send("dateChat", Body(), reply => callback(Replies.List<string>(reply)));

    /// <summary>The days that have a history; null after a failed reply.</summary>
    public Task<List<string>?> GenDateHistory()
    {
        var days = new TaskCompletionSource<List<string>?>();
        ChatDateHis(days.SetResult);
        return days.Task;
    }

    public void TestChatHistory() => Send("findChat", Body().Text("date", "2024-04-04"));

    private static bool IsWhole(ChatApi? reply) => reply is { answer: not null }
        && IsInteger(reply.token) && IsInteger(reply.relationLv) && Replies.IsNumber(reply.relationPoint);

    private RequestBody QuestionBody(string question) => Body().Text("text", question).Text("language", Hub.playerData.LocalText);
}
