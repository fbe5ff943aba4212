namespace Kolbi.App;

// What an adventure turn draws on its screen.
public sealed partial class ApiManager
{
    /// <param name="isDone">Gets the turn's row, and the turn to type into it. It is called after a failure too.</param>
    public void TestDNdOBT(string text, string character, Action<Label, DndApiReturn> isDone)
    {
        var screen = Hub.dNDController;
        TestDNdOBT(text, character, screen.DNDPromptFront[screen.CurrentSelectChapter], AwaitPassage(isDone));
    }

    public void TestDNd(string text, string character, Action<Label, DndApiReturn> isDone) =>
        TestDNd(text, character, AwaitPassage(isDone));

    private Action<DndApiReturn> AwaitPassage(Action<Label, DndApiReturn> isDone)
    {
        var screen = Hub.dNDController;
        screen.midObj.Spawn(screen.coreMessageT);
        var row = screen.ReturnTextPrefab.Spawn(screen.coreMessageT);
        screen.startObj.Show();
        var dots = StartRoutine(AnimateDots(row, Texts.Get("Dnd_text_4")));
        return turn =>
        {
            dots.Stop();
            if (turn.msg == Replies.TokenNotEnough)
                screen.TokenNotEnough.Show();
            if (Replies.Integer(turn.token) is { } tokens)
            {
                Hub.openAIController.LVtext.Text = "Lv" + Personal.PlayerLevel;
                Hub.openAIController.Token.Text = screen.Token.Text = Texts.Amount(tokens);
            }

            isDone(row, turn);
            screen.startObj.Hide();
        };
    }
}
