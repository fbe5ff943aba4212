/*
 * Walks through the chat with its side pages, the task wizard and a voice call, halting at each
 * screen through See or Watch so that it is drawn before Stopped is raised. Both methods open the
 * chat themselves and finish with GoHome.
 */
using Kolbi.App.Testing;
using Kolbi.Platform;

namespace Kolbi.Bench;

internal sealed partial class Walk
{
    private void Chat()
    {
        See(App.Tap("Nav/Chat").UntilShown("MoodCard"), "mood").Tap("Mood_Good");
        Watch(App.Say("I finally finished the report"), "chat");
        See(App.Tap("Layout"), "chat-text");
        See(App.Tap("Listen"), "read-aloud").Back();
        See(App.Tap("Flag"), "report").Back();
        See(App.Tap("More").Tap("History").Tap("History_List").Tap("Day"), "history").Back().Back().Tap("Layout");
        See(App.Tap("More").Tap("Menu/Gift"), "gifts");
        See(App.Tap("ToShop").Tap("Cake"), "gift-shop");
        GoHome();

        See(App.OpenChat().Tap("More").Tap("Menu/AddTask").Type("Walk").Press(Key.Enter).UntilShown("Days"), "wizard-day");
        See(App.Tap("Common_Confirm").UntilShown("Hours").Tap("Common_Confirm")
            .Tap("Button_Want").UntilShown("Rounds"), "wizard");
        See(App.Tap("Common_Confirm").Tap("Button_Moderate").UntilShown("TaskSummary"), "wizard-summary").Tap("Taskchat_Add");
        GoHome();
    }

    private void Call()
    {
        // The remaining call time (300 seconds, five minutes) and the microphone permission are
        // set before the call is offered.
        App.Ask("updateCallTime", "remainingSeconds", "300");
        App.Do(() => App.Platform.Get<Permissions>().Set(Permission.Microphone, PermissionState.Granted));
        See(App.OpenChat().Tap("Phone").UntilShown("CallTime"), "call-offer").Tap("Call_Start");
        // Waits for both the timer text and playing audio, so that the halt shows a call under
        // way.
        Watch(App.UntilText("00:00").UntilArrived(() => App.Hub.voiceCall.isPlayingAudio), "call").Tap("End").UntilGone("Call");
        GoHome();
    }
}
