/*
 * Chats with her through the app's screens and checks the bubbles, the animation she plays, the
 * wallet and the requests sent. Say sends a line, and Lines then reads the bubbles oldest first,
 * so [^1] is her answer and [^2] the user's line. Playing names the animation on her skeleton. The
 * network helpers hold, cut or replace a named request until their using scope ends, and the clock
 * is advanced by hand, so delays, failures and new days come exactly when a test wants them.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public class ChatJourney
{
    [Fact]
    public void ComingBackShowsTheNewestLine()
    {
        using var app = TestApp.AtHome().OpenChat().Say("One").Say("Two").Say("Three").Say("Four").Run(1);
        var list = app.Find("Chat/Messages").Require<ScrollView>();
        app.Wheel("Chat/Messages", 5).Run(1);
        // Position 0 is the newest line, so a value above 0.2 shows that the list was really
        // scrolled away before the chat is left.
        Assert.True(list.VerticalPosition > 0.2);

        app.Tap("Chat/Back").Tap("Nav/Chat").Run(1);

        Assert.Equal(0, list.VerticalPosition, 0.01);
    }

    [Fact]
    public void SheGreetsAsksHowYouAreThinksAndAnswers()
    {
        using var app = TestApp.AtHome();
        app.Record.MadPoint = 1;

        app.Tap("Nav/Chat").UntilShown("MoodCard");
        Assert.Equal("Greeting", Playing(app));
        Assert.StartsWith("Kolbi: There you are, Mali!", Lines(app)[0]);
        Assert.Contains(app.Network.Requests("saveStatistic"), request => request.Text.Contains("ChatPerDay"));

        // While the replies are held, each line keeps its own waiting bubble, and a second line
        // can be sent before the first is answered.
        using (app.Network.Hold("chatOpt"))
        {
            app.Back().Fill("Line", "Hi, you").Press(Key.Enter).Type("Still there?").Press(Key.Enter);
            Assert.Equal(["Mali: Hi, you", "...", "Mali: Still there?", "..."], Lines(app)[^4..]);
            Assert.StartsWith("Thinking", Playing(app));
        }

        app.UntilGone("Bubble/'...'").UntilText("49,");
        // The comma is dropped from the request, though the bubble above keeps it.
        Assert.Contains(app.Network.Requests("chatOpt"), request => request.Text.Contains("\"Hi you\""));
        Assert.Equal(("Answer1", -49), (Playing(app), app.Record.MadPoint));
        // Two lines bring the 50,000 tokens down to 49,800. The earlier wait for '49,' needs only
        // that the shown balance has begun to fall.
        app.Until(() => Playing(app).StartsWith("Idle")).Tap("Chat/Back").UntilText("49,800");
    }

    [Fact]
    public void TellingHerTheSameThingsDayAfterDayGetsNewAnswers()
    {
        using var app = TestApp.AtHome().OpenChat();
        string[] day = ["I went grocery shopping", "traffic was terrible", "good night"];

        var answers = new List<string>();
        // The clock moves on after each day's three lines, so nine answers are compared and none
        // may repeat, even across days.
        for (var days = 0; days < 3; days++, app.Platform.Clock.Advance(TimeSpan.FromDays(1)))
        {
            foreach (var line in day)
                answers.Add(Lines(app.Say(line))[^1]);
        }

        Assert.Distinct(answers);
        Assert.DoesNotContain(app.Text("Chat_Error"), answers);
    }

    [Fact]
    public void ANewLevelShowsAtOnceAndInTheWizardAndStays()
    {
        using var app = TestApp.AtHome().OpenChat();
        using var reply =
            app.Network.Reply("chatOpt", """{"answer":"Hi","token":"700","relationPoint":"250","relationLv":"2"}""");
        // The level is answered here too, so that a later request for it agrees with the reply to
        // the chat.
        using var level = app.Network.Reply("getRelationLv", "2");

        app.Say("Hello").UntilShown("Chat/'Lv2'");
        app.Tap("More").Tap("Menu/AddTask").UntilShown("TaskWizard/'Lv2'").UntilShown("TaskWizard/'700'").Tap("TaskWizard/Back");

        app.Tap("Chat/Back").UntilShown("Profile/'2'").OpenChat().UntilShown("Chat/'Lv2'");
    }

    [Fact]
    public void SheSpeaksOfLunchAndOfSleepOnlyAtTheirHours()
    {
        using var app = TestApp.AtHome();
        var (lunch, sleep) = (new SortedSet<int>(), new SortedSet<int>());

        // 24 steps of an hour visit each hour of the day once, whatever the starting time.
        for (var i = 0; i < 24; i++)
        {
            app.Platform.Clock.Advance(TimeSpan.FromHours(1));
            var hour = app.Platform.Clock.GetLocalNow().Hour;
            app.Do(() =>
            {
                // The line is chosen at random, so 200 draws an hour make a miss unlikely: a line
                // with a chance of 1 in 20 would be missed in about one hour of 28,000.
                var lines = Enumerable.Range(0, 200).Select(_ => app.Hub.chatManager.GetRandomChatState()).ToHashSet();
                if (lines.Contains(_NameSound.Chat4))
                    lunch.Add(hour);
                if (lines.Contains(_NameSound.Chat5))
                    sleep.Add(hour);
            });
        }

        Assert.Equal([11, 12], lunch);
        Assert.Equal([0, 1, 2, 3, 22, 23], sleep);
    }

    [Fact]
    public void ALineOfOnlyRemovedCharactersSendsNothingAndResetsTheBar()
    {
        using var app = TestApp.AtHome().OpenChat();

        app.Tap("More").Send("{}");

        // OpenChat leaves no bubbles, so a line found here would have come from the send.
        Assert.Empty(Lines(app));
        Assert.Empty(app.Network.Requests("chatOpt"));
        Assert.False(app.Has("Menu"));
        Assert.Equal("", app.Hub.openAIController.inputField.Text);
    }

    [Fact]
    public void AFailedRequestAndALackOfTokensSaySo()
    {
        using var app = TestApp.AtHome().OpenChat();
        app.Log.Expect("chatOpt");

        using (app.Network.Disconnect("chatOpt"))
            app.Say("Hello");
        Assert.Equal("Kolbi: " + app.Text("Chat_Error"), Lines(app)[^1]);
        Assert.Equal("50,000", app.Hub.ChatToken.Text);

        // Taken at the backend directly, so the app learns of it only through the line that is
        // refused next.
        app.Ask("deductToken", "tokenToDeduct", "50000");
        app.Send("Hello again").UntilShown("TokenNotEnough").Back().UntilGone("TokenNotEnough");
        Assert.Equal("0", app.Hub.ChatToken.Text);
    }

    [Fact]
    public void CharacterModeLooksTheSameAfterTextModeAndTheNewestLineStaysInView()
    {
        using var app = TestApp.AtHome().OpenChat();
        for (var i = 0; i < 6; i++)
            app.Say("Line " + i);
        var before = app.Run(1).Find("Messages").ScreenRect;

        app.Tap("Layout");
        Assert.False(app.Hub.apiManager.Kolbi.IsShown);
        Assert.True(app.Find("Messages").ScreenRect.Height > before.Height * 1.5);

        app.Tap("Layout").Tap("More").Back().Run(1);
        Assert.Equal(before, app.Find("Messages").ScreenRect);
        Assert.True(before.Contains(app.Find("Bubble").ScreenRect));
    }

    [Fact]
    public void OddTextIsShownAsItWasTyped()
    {
        using var app = TestApp.AtHome().OpenChat();

        foreach (var line in new[] { "👩‍👩‍👧 🎉", "שלום مرحبا abc", "<b>big</b><size=900>x" })
            Assert.Contains("Mali: " + line, Lines(app.Say(line)));

        // A paste with a null, a bell, a direction override and a line break, then one far too
        // long, must each still get an answer.
        foreach (var pasted in new[] { "a\0b\u0007c\u202Ed\r\ne", new string('x', 100_000) })
        {
            app.Engine.Keyboard.Clipboard = pasted;
            app.Tap("Line").Press(Key.V, KeyModifiers.Control).Tap("Send").UntilGone("Bubble/'...'");
            Assert.NotEqual("Kolbi: " + app.Text("Chat_Error"), Lines(app)[^1]);
        }

        // The 100,000 characters must have been cut to a few thousand at most, counting the name
        // in front.
        Assert.InRange(Lines(app)[^2].Length, 1000, 4000);
        Assert.All(app.FindAll("Bubble"), bubble => Assert.InRange(bubble.Width, 1, Metrics.ScreenWidth));
    }

    [Theory]
    [InlineData(0.6, "")]
    [InlineData(0.9, "Mali: Keep this")]
    public void ALongPressCopiesALine(double seconds, string copied)
    {
        using var app = TestApp.AtHome().OpenChat().Say("Keep this");

        // A drag without movement is a press held still: 0.6 seconds copies nothing, while 0.9
        // copies the line together with its name.
        app.Run(0.5).Engine.Drag(app.FindAll("Bubble")[0].ScreenRect.Center, default, seconds);

        Assert.Equal(copied, app.Engine.Keyboard.Clipboard);
        Assert.Equal(copied != "", app.Shows("Copied"));
    }

    [Fact]
    public void AReportIsConfirmedOnlyWhenItGotThrough()
    {
        using var app = TestApp.AtHome().OpenChat().Say("Hello");
        app.Log.Expect("reportAPI");
        app.Tap("Flag").Tap("Report_5").Fill("Report_Details", "Too bold");

        using (app.Network.Disconnect("reportAPI"))
            app.Tap("Report_Send").UntilShown("Warning");
        Assert.False(app.Has("Thanks"));

        // The form keeps its details after the failure, so the second attempt carries them without
        // being filled in again.
        app.Tap("Report_Send").UntilShown("Thanks");
        var sent = Newtonsoft.Json.Linq.JObject.Parse(app.Network.Requests("reportAPI")[^1].Text);
        Assert.Equal(
            ("Chat = " + Lines(app)[^1], app.Text("Report_5"), "Too bold"),
            ((string?)sent["contentType"], (string?)sent["reportType"], (string?)sent["description"]));
    }

    [Fact]
    public void SheFallsAsleepWhenLeftAloneAndWakesAtATouchInEitherForm()
    {
        using var app = TestApp.AtHome().OpenChat();

        app.Skip(TimeSpan.FromSeconds(60)).Until(() => Playing(app) == "Sleep2").Tap("Line");
        Assert.Equal("Wakeup1", Playing(app));
        app.Until(() => Playing(app).StartsWith("Idle"));

        var api = app.Hub.apiManager;
        // With the kid's form active the answer plays on its skeleton, and switching the layout
        // twice must not bring the other figure back.
        app.Do(api.ActiveKid).Say("Hello");
        Assert.Equal("Answer1", api.AreaComAnimKid!.AnimationName);
        Assert.False(app.Tap("Layout").Tap("Layout").Hub.apiManager.Kolbi.IsShown);
        app.Do(api.Deactive).Do(api.AdsNewModeChat).UntilShown("Advert");
        Assert.True(api.Kolbi.IsShown);
    }

    private static string Playing(TestApp app) => app.Hub.apiManager.Kolbi.Skeleton.Current()!.AnimationName;

    private static string[] Lines(TestApp app) => [.. app.ShownTexts("Bubble")];
}
