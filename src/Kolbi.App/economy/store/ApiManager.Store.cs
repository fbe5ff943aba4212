namespace Kolbi.App;

// What the store shows beside its prices. Both callbacks get null after a failed reply.
public sealed partial class ApiManager
{
    public void GetExtraPacks(Action<List<ExtraPack>?> callback) =>
        Send("getExtraPack", Body(), reply => callback(Replies.List<ExtraPack>(reply)));

    public void ReadCallSeconds(Action<int?> callback) => Send("getCallTime", Body(), reply => callback(Replies.Integer(reply)));
}
