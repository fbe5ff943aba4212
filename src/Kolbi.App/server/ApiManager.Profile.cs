/*
 * Fetches one account field per request and mirrors it in the player record. The public methods
 * come in pairs over one private reader per field: the Update ones can be awaited and touch no
 * label, the Get ones run on their own and show the result. ReadField does the shared work of
 * sending, checking, storing, saving and drawing.
 */
namespace Kolbi.App;

// Single fields of the account. The tasks complete after a failed reply too.
public sealed partial class ApiManager
{
    public Task UpdatePlayerName() => ReadName(null);

    public Task UpdatePlayerId() => ReadId(Body().Text("version", AppVersion), null);

    public Task UpdatePlayerRelationLevel() => ReadLevel(null);

    public Task UpdatePlayerRelationPoint() => ReadPoints(null, null);

    public Task UpdatePlayerRelationRank() => ReadRank(null);

    public void GetPlayerName(Label label) => ReadName(label).Forget();

    public void GetPlayerId(Label label) => ReadId(Body(), label).Forget();

    public void GetPlayerRelationLevel(Label label) => ReadLevel(label).Forget();

    public void GetPlayerRelationPoint(Label label, Image? bar = null) => ReadPoints(label, bar).Forget();

    public void GetPlayerRelationRank(Label label) => ReadRank(label).Forget();

    private static bool IsInteger(string? reply) => Replies.Integer(reply) is not null;

    private static bool IsText(string reply) => Replies.Text(reply) is not null;

    private Task ReadName(Label? label) => ReadField("getName", Body(), label, IsText, name => Personal.PlayerName = name);

    private Task ReadId(RequestBody body, Label? label) =>
        ReadField("getUserID", body, label, IsText, id => Personal.PlayerId = id);

    /// <summary>
    /// The parse cannot give null in the store step, because IsInteger has already accepted the
    /// same reply.
    /// </summary>
    private Task ReadLevel(Label? label) =>
        ReadField("getRelationLv", Body(), label, IsInteger, level => Personal.PlayerLevel = Replies.Integer(level)!.Value);

    /// <summary>
    /// Points are kept as text, so "12.5" passes here although IsInteger would refuse it.
    /// </summary>
    private Task ReadPoints(Label? label, Image? bar) => ReadField("getRelationPoint", Body(), label, Replies.IsNumber, points =>
    {
        Personal.PlayerRelation = points;
        bar?.FillAmount = Hub.GetPlayerCurrentLevelExpForFillamount();
    });

    private Task ReadRank(Label? label) =>
        ReadField("getRelationRank", Body(), label, IsInteger, rank => Personal.PlayerRank = rank);

    /// <summary>
    /// A reply that isValid refuses leaves both the record and the label as they were.
    /// </summary>
    private async Task ReadField(string name, RequestBody body, Label? label, Func<string, bool> isValid, Action<string> store)
    {
        // If the hub is gone when the reply comes, this await never resumes and nothing below
        // runs.
        var reply = await SendAsync(name, body);
        if (!isValid(reply))
            return;

        store(reply);
        Hub.Save();
        label?.Text = reply;
    }
}
