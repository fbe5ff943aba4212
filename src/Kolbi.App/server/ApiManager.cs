namespace Kolbi.App;

/// <summary>
/// The main scene's client of the server, with one file for each family of requests. Nothing is queued or sent again, and
/// a failed reply changes nothing in the player record. A callback that expects a record then gets null.
/// Its node stays shown, because hiding it would end the requests under way.
/// </summary>
public sealed partial class ApiManager : Component
{
    /// <summary>Empty until the hub has loaded the player record.</summary>
    public string playerid = "";

    private static PersonalData Personal => Hub.playerData.personalData;

    private static string AppVersion => Service<IDevice>().AppVersion;

    public Routine sendApi(string path, string body, Action<string>? returnFromServer = null) =>
        ApiSent.sendApi(path, body, returnFromServer);

    protected override void OnStart() => CreateUser();

    /// <summary>A body that names the player, ready for the request's own members.</summary>
    private RequestBody Body() => new RequestBody().Text("uid", playerid);

    private RoutineHandle Send(string name, RequestBody body, Action<string>? handle = null) =>
        Send(name, body, (reply, _) => handle?.Invoke(reply));

    // After a logout the hub is gone a frame before the scene is, and a reply has nobody left to serve.
    /// <param name="handle">Also gets whether the server was reached (see <see cref="ApiSent"/>).</param>
    private RoutineHandle Send(string name, RequestBody body, Action<string, bool> handle) =>
        StartRoutine(ApiSent.sendApi(name, body.ToString(), (reply, reached) =>
        {
            if (GameManager.Exists)
                handle(reply, reached);
        }));

    private void SendForWord(string name, RequestBody body, Action<bool>? callback, string yes = Replies.Pass) =>
        Send(name, body, reply => callback?.Invoke(reply == yes));

    private void SendForRecord<T>(string name, RequestBody body, Action<T?> callback) where T : class =>
        Send(name, body, reply => callback(RecordJson.Read<T>(reply)));

    private Task<string> SendAsync(string name, RequestBody body)
    {
        var reply = new TaskCompletionSource<string>();
        Send(name, body, reply.SetResult);
        return reply.Task;
    }
}
