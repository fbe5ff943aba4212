using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public class ButtonEventsJourney
{
    [Fact]
    public void EachControlOfTheChatRecordsItsOwnEventOnce()
    {
        using var app = TestApp.AtHome();
        void Expect(string control, string name)
        {
            var before = app.Log.Lines.Count();
            app.Tap(control);
            Assert.Equal(["event fire = " + name], app.Log.Lines.Skip(before).Where(line => line.StartsWith("event fire")));
        }

        Expect("Camera", "CaptureScreen");
        app.UntilShown("HomeCapture").Back().OpenChat();
        Expect("Layout", "ChangeLive2DtoNormalUI");
        Expect("Fold", "OpenMiniBarDown");
        Expect("Phone", "ClickCallingBannerEvent");
        app.UntilShown("CallTime").Back();
        Expect("More", "ClickPlustoopenadditionalmenu");
        Expect("Menu/AddTask", "ClickonChatbotActivitiesfromadditionalmenu");
        app.Tap("TaskWizard/Back").Tap("More");
        Expect("Menu/Activities", "EnterMiniGamefromadditionalmenu");
        app.Back().OpenChat().Tap("More");
        Expect("Menu/Focus", "EnterSeriousModefromadditionalmenu");
        Assert.True(app.Hub.PomodoroControll.Screen.IsShown);
    }
}
