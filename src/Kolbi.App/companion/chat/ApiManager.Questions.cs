/*
 * Carries a typed line from the input bar to a finished reply. SendQuestion cleans and posts the
 * line, StartThinking adds a waiting bubble on the companion's side, and the request's callback
 * hands that same bubble to ShowAnswer. Because each callback captures its own bubble, replies may
 * come back in a different order from the questions. The structured reply also renews the header's
 * tokens and relationship, while GetQuestion brings only text.
 */
using System.Globalization;

namespace Kolbi.App;

// A chat line's way on screen. Several may be under way at once; each reply fills its own waiting bubble.
public sealed partial class ApiManager
{
    public void SendQuestion(string question)
    {
        var cleaned = CleanText(question);
        if (string.IsNullOrWhiteSpace(cleaned))
            return;

        // The player's bubble shows the line as typed; only the request gets the cleaned text.
        RightText.Spawn(_Content).SetBubbleText(Bubbles.AsPlayer(question));
        ReduceMadPoint(50);
        GetQuestionOpt(cleaned);
    }

    public void GetQuestionOpt(string question)
    {
        var bubble = StartThinking();
        GetQuestionOpt(question, reply =>
        {
            // A null reply passes null on, which ShowAnswer turns into an error text, so the
            // bubble does not go on waiting.
            ShowAnswer(bubble, reply?.answer);
            if (reply is null)
                return;

            var level = int.Parse(reply.relationLv!, CultureInfo.InvariantCulture);
            var header = Hub.openAIController;
            header.Token.Text = Texts.Amount(int.Parse(reply.token!, CultureInfo.InvariantCulture));
            var progress = Hub.GetPlayerCurrentLevelExpForFillamount(level, reply.relationPoint);
            header.ShowRelationship(Hub.GetPlayerRankText(level), progress, level);

            // Otherwise the old level would be back at the next opening, and stay on the home screen.
            if (level != Personal.PlayerLevel)
                Hub.profileController.RefreshRelationship().Forget();
        });
    }

    public void GetQuestion(string question)
    {
        var bubble = StartThinking();
        // This call reports failure as a marker string, which becomes null here so that it is not
        // shown as her answer.
        GetQuestion(question, answer => ShowAnswer(bubble, answer == ApiSent.Fail ? null : answer));
    }

    private BubbleChatBox StartThinking()
    {
        StartRoutine(SetAnimationThinking());
        var bubble = LeftText.Spawn(_Content);
        bubble.SetBubbleText(BubbleChatBox.Waiting);
        return bubble;
    }

    private void ShowAnswer(BubbleChatBox bubble, string? answer)
    {
        if (answer == Replies.TokenNotEnough)
        {
            Hub.chatManager.TokenNotEnoughAlert();
            return;
        }

        IsDoneThinking(isKid) = true;
        StartRoutine(SetAnimationAns());
        bubble.SetBubbleText(Bubbles.AsCompanion(answer ?? Texts.Get(DiskSpace.IsLow ? "Chat_DiskFull" : "Chat_Error")));
    }
}
