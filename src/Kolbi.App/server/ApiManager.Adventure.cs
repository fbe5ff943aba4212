namespace Kolbi.App;

// The adventure.
public sealed partial class ApiManager
{
    /// <summary>The server's passage when it could not write one. It is always Thai, so the player never sees it.</summary>
    private const string NarratorFailed = "เกิดข้อผิดพลาดในการสร้างเนื้อเรื่อง";

    /// <param name="show">
    /// Always gets a passage and choices, so the player can go on. After a failed reply they are an apology, and the turn
    /// has neither <see cref="DndApiReturn.token"/> nor <see cref="DndApiReturn.process"/>.
    /// </param>
    public void TestDNdOBT(string text, string character, promptFront prompt, Action<DndApiReturn> show) =>
        PlayAdventureTurn("dndOPT", TurnBody(CleanText(text), character).Record("promptFront", prompt), text, character, show);

    /// <summary>The older turn, which sends no story frame.</summary>
    public void TestDNd(string text, string character, Action<DndApiReturn> show) =>
        PlayAdventureTurn("dnd", TurnBody(CleanText(text), character), text, character, show);

    /// <param name="countDnD">Gets 0 after a failed reply.</param>
    public void CheckRewardDnd(Action<int> countDnD) => CheckRewardDnd(countDnD, onFailed: null);

    public void CheckRewardDnd(Action<int> countDnD, Action? onFailed) =>
        SendForRecord<CountReply>("countDnD", Body(), reply =>
        {
            if (reply is null)
                onFailed?.Invoke();
            countDnD(reply?.count ?? 0);
        });

    public void dataDnd(Action<dataDndClass?> countDnD) => SendForRecord("dataDnd", Body(), countDnD);

    /// <param name="isDone">False when the server still holds the old adventure.</param>
    public void ResetDnd(Action<bool> isDone) => Send("resetDnD ", Body(), reply =>
    {
        var wasReset = reply == Replies.Pass;
        Log.Info($"ResetDnd = {wasReset}");
        isDone(wasReset);
    });

    public void BuyRiravu(Action<bool> isOk) =>
        SendForRecord<UnlockReply>("unlockRiravu", Body(), reply => isOk(reply?.msg == "unlock riravu sucess"));

    /// <summary>Runs until it is stopped.</summary>
    public static Routine AnimateDots(Label textObj, string baseText)
    {
        for (var step = 0; ; step++)
        {
            textObj.Text = baseText + new string('.', step % 4 + 1);
            yield return Wait.Seconds(0.5);
        }
    }

    public static Character GetCharacter(int value) => value switch
    {
        2 => Character.Vorov,
        1 => Character.Duroz,
        _ => Character.Kolbi,
    };

    public static string StackChoice(IEnumerable<string> choices) => string.Concat(choices.Select(choice => "\n " + choice));

    private static DndApiReturn Apologise(DndApiReturn turn)
    {
        turn.des = Texts.Get("Dnd_text_5");
        turn.choice = [Texts.Get("Dnd_text_6")];
        return turn;
    }

    private static void StoreAdventureTurn(DndApiReturn turn, int progress, string typed, string character)
    {
        var save = Hub.playerData.dndSave;
        save.proguess = progress;
        Hub.trackingEventManager.DNDProgress(turn.process!);
        save.character = GetCharacter(Replies.Integer(character) ?? 0);
        if (turn.msg == Replies.TokenNotEnough)
        {
            Hub.trackingEventManager.DNDTokenOut();
            return;
        }

        save.savedText.Add(new SavedText { character = Character.Me, text = typed });
        save.savedText.Add(new SavedText { character = Character.Kolbi, text = turn.des, choice = turn.choice });
    }

    private RequestBody TurnBody(string text, string character) =>
        Body().Text("text", text).Text("charName", character).Text("lang", Hub.playerData.LocalText);

    private void PlayAdventureTurn(string name, RequestBody body, string typed, string character, Action<DndApiReturn> show) =>
        SendForRecord<DndApiReturn>(name, body, turn =>
        {
            if (turn is null || Replies.Integer(turn.process) is not { } progress || !IsInteger(turn.token))
            {
                show(Apologise(new DndApiReturn()));
                return;
            }

            turn.choice ??= [];
            if (turn.des == NarratorFailed)
                Apologise(turn);
            StoreAdventureTurn(turn, progress, typed, character);
            Hub.Save();
            show(turn);
        });

    public sealed class UnlockReply
    {
        public string? msg;
    }

    public sealed class CountReply
    {
        public int count;
    }
}
