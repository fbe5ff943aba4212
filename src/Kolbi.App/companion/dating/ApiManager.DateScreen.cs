namespace Kolbi.App;

// What a turn of the date draws on its screen.
public sealed partial class ApiManager
{
    public void KolbiDatingSim(string text, string charName)
    {
        var screen = Hub.storyAI_System;
        KolbiDatingSim(text, charName, screen.PromptDatSim[0], turn =>
        {
            screen.LoadingScreen.Hide();
            if (turn is null)
            {
                screen.TakeBackTurn();
                return;
            }

            screen.UpdateTokenUI();
            if (turn.msg == Replies.TokenNotEnough)
                screen.RefuseTurn();

            // An opening that could not be paid for has no scene to show.
            if (turn is not { msg: Replies.TokenNotEnough, process: "0" })
                ShowDateTurn(screen, turn);
        });
    }

    // A number that names nothing leaves the picture or the animation as it is: the turn is paid for, and must be shown.
    private static void ShowDateTurn(StoryAI_System screen, DatingSimReturn turn)
    {
        screen.OpenStage();
        (screen.CurrentTextOPT, screen.currentStep) = (turn, StepDate.Des);
        screen.HeaderOPT.Hide();
        screen.AnswerOPT.Hide();
        screen.ChangeSprite(screen.bgIMOPt.ElementAtOrDefault(Replies.Integer(turn.background) ?? -1));
        if (screen.PromptDatSim[0].animationNames?.ElementAtOrDefault(Replies.Integer(turn.animation) ?? -1) is { } animation)
            screen.StartRoutine(screen.SetAnimation(animation));
        screen.StartTyping(turn.des);
        if (screen.IsEnding)
            screen.AskForReward();
    }
}
