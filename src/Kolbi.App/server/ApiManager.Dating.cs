/*
 * Plays, checks and resets the dating story through server requests. A turn's reply goes through
 * StoreDatingTurn, which writes progress, happiness and tokens into the player record; the record
 * is then saved before the caller gets the turn. A rejected reply saves nothing and reaches the
 * caller as null.
 */
namespace Kolbi.App;

// The dating story.
public sealed partial class ApiManager
{
    /// <param name="show">Gets the turn once the record holds it, or null after a failed reply.</param>
    public void KolbiDatingSim(string text, string charName, promptDatingSim prompt, Action<DatingSimReturn?> show) =>
        Send("kolbiDatingSim", TurnBody(text, charName).Record("promptFront", prompt), reply =>
        {
            var turn = StoreDatingTurn(reply);
            if (turn is not null)
                Hub.Save();
            show(turn);
        });

    /// <param name="callback">True when there is a story to resume.</param>
    public void CheckDating(Action<bool> callback) => CheckDating(callback, onFailed: null);

    public void CheckDating(Action<bool> callback, Action? onFailed) =>
        SendForRecord<CheckProc>("checkDating", Body(), reply =>
        {
            if (reply?.Check is null)
                onFailed?.Invoke();
            // Compared as text: "40" gives true, while "0", "100" and a missing Check give false.
            // After a failure the caller therefore gets onFailed first and then false.
            callback(reply?.Check is not (null or "0" or "100"));
        });

    /// <param name="callback">False when the server still holds the old story.</param>
    public void ResetDating(Action<bool> callback) => SendForWord("resetDating", Body(), callback);

    private static DatingSimReturn? StoreDatingTurn(string reply)
    {
        if (Replies.Text(reply) is null)
        {
            Log.Error("API request failed for kolbiDatingSim");
            return null;
        }

        // Progress and happiness must both parse before anything is written, so a rejected reply
        // leaves the record unchanged.
        if (RecordJson.Read<DatingSimReturn>(reply) is not { } turn
            || Replies.Integer(turn.process) is not { } progress
            || Replies.Integer(turn.happiness) is not { } happiness)
        {
            Log.Error("Error processing API response: it is not a turn with progress and happiness");
            return null;
        }

        turn.choice ??= [];
        Hub.playerData.storyAISave.progress = progress;
        Hub.playerData.storyAISave.hapiness = happiness;
        // An unreadable token does not reject the turn; the old balance stays.
        if (Replies.Integer(turn.token) is { } tokens)
            Personal.Token = tokens;
        else
            Log.Warning("Invalid token value: " + turn.token);
        return turn;
    }
}
