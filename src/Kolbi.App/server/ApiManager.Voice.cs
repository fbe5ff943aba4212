/*
 * Reads the call seconds left, reports them back and has tokens deducted, all through Send.
 * Replies are judged and logged here, but nothing is written to the player record, so the caller
 * must act on the numbers it gets. DeductToken calls at most one of its two callbacks.
 */
namespace Kolbi.App;

// What voice calls and reading aloud cost.
public sealed partial class ApiManager
{
    /// <param name="callback">Gets the seconds left, and 0 after a failed reply.</param>
    public void GetCallTime(Action<int> callback) => GetCallTime(callback, onFailed: () => callback(0));

    /// <summary>
    /// Keeps a true zero apart from a failure: "0" reaches callback as 0, while "fail" reaches
    /// onFailed alone.
    /// </summary>
    public void GetCallTime(Action<int> callback, Action onFailed) => Send("getCallTime", Body(), reply =>
    {
        if (Replies.Integer(reply) is not { } seconds)
        {
            onFailed();
            return;
        }

        if (seconds == 0)
            Log.Warning("CallTime not enough " + seconds);
        else
            Log.Info("Total Calltime " + seconds);
        callback(seconds);
    });

    /// <summary>
    /// The outcome goes only to the log.
    /// </summary>
    public RoutineHandle UpdateCallTime(int remaining) => Send(
        "updateCallTime",
        Body().Text("remainingSeconds", remaining),
        reply => Log.Warning(reply == Replies.Pass ? "Total Calltime Updated" : "Fail to update Total Calltime"));

    /// <param name="onSuccess">Gets the tokens left. The caller stores them.</param>
    public RoutineHandle DeductToken(int tokens, Action<int>? onSuccess = null, Action? onFailed = null) =>
        Send("deductToken", Body().Text("tokenToDeduct", tokens), text =>
        {
            switch (RecordJson.Read<DeductTokenResponse>(text))
            {
                case { status: Replies.Pass } reply:
                    onSuccess?.Invoke(reply.tokenLeft);
                    return;
                case { status: ApiSent.Fail } reply:
                    Log.Error("DeductToken: " + reply.reason);
                    break;
                case null:
                    Log.Error("DeductToken: The reply could not be read");
                    break;
                default:
                    Log.Error("DeductToken: Unknown status");
                    break;
            }

            // The pass case has returned by now, so this runs for a refusal, an unreadable reply
            // and an unknown status alike.
            onFailed?.Invoke();
        });
}
