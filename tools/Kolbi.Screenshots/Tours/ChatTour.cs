/*
 * Photographs the chat, its failures and its history, each with an app of its own so that lines
 * from one part do not show up in another. The first app stays open until Run returns, while the
 * two helpers start and dispose theirs.
 */
namespace Kolbi.Screenshots.Tours;

internal sealed class ChatTour : ITour
{
    public void Run(Camera camera)
    {
        using var app = camera.AtHome();
        camera.Shoot(app.OpenChat(), "chat-opened");
        camera.Shoot(app.Tap("More").Tap("Menu/Mood"), "chat-mood").Back();
        // Pick gives the line in the camera's language, so the conversation reads naturally in
        // each set of pictures.
        app.Say(camera.Pick("Good morning!", "อรุณสวัสดิ์!", "おはよう！"));
        app.Say(camera.Pick("I finally finished the report", "ทำรายงานเสร็จแล้วนะ", "やっとレポートが終わったよ"));
        camera.Shoot(app, "chat");
        camera.Shoot(app.Tap("More"), "chat-menu");
        camera.Shoot(app.Back().Tap("Layout").Tap("Copy"), "chat-text");
        camera.Shoot(app.Tap("Listen"), "read-aloud").Back();
        camera.Shoot(app.Tap("Flag").Tap("Report_6").Tap("Report_Send").UntilShown("Thanks"), "report");
        camera.Shoot(app.Back().Do(app.Hub.chatManager.TokenNotEnoughAlert), "chat-no-tokens");
        camera.Shoot(app.Back().Tap("Layout").Do(app.Hub.apiManager.ActiveKid), "chat-child");
        Unanswered(camera);
        Past(camera);
    }

    /// <summary>A line on its way, and one that got no answer.</summary>
    private static void Unanswered(Camera camera)
    {
        using var app = camera.AtHome().OpenChat();
        var line = camera.Pick("How was your weekend?", "สุดสัปดาห์เป็นไงบ้าง", "週末はどうだった？");
        // The reply is held back for as long as the using block lasts, which keeps the line
        // waiting while the picture is taken. The hold is released before the next line is sent
        // over a cut connection.
        using (app.Network.Hold("chatOpt"))
            camera.Shoot(app.Send(line), "chat-waiting");
        using (app.Network.Disconnect("chatOpt"))
            camera.Shoot(app.Say(camera.Pick("Are you there?", "อยู่ไหม", "いる？")), "chat-failed");
    }

    /// <summary>A week in which they talked on five days.</summary>
    private static void Past(Camera camera)
    {
        using var app = camera.AtHome();
        // Each inner array is one day's talk, oldest first, and the last day has two lines.
        string[][] days =
        [
            [camera.Pick("I have a big exam on Friday", "วันศุกร์มีสอบใหญ่", "金曜日に大事な試験があるんだ")],
            [camera.Pick("Studied all evening", "อ่านหนังสือทั้งเย็นเลย", "夕方からずっと勉強してた")],
            [camera.Pick("The exam went better than I thought!", "สอบออกมาดีกว่าที่คิดอีก!", "試験、思ったよりうまくいった！")],
            [camera.Pick("Went for a long walk by the river", "ไปเดินเล่นริมแม่น้ำมา", "川沿いを長く散歩してきた")],
            [camera.Pick("Good morning!", "อรุณสวัสดิ์!", "おはよう！"),
                camera.Pick("I finally finished the report", "ทำรายงานเสร็จแล้วนะ", "やっとレポートが終わったよ")],
        ];
        // Before they have talked, and when the days cannot be had.
        camera.Shoot(app.OpenChat().Tap("More").Tap("History").Tap("History_List"), "history-none").Back().Back();
        // The warning must fade before the way back, and the two Backs leave first the history and
        // then the chat.
        using (app.Network.Disconnect("dateChat"))
            camera.Shoot(app.OpenChat().Tap("More").Tap("History").UntilShown("Warning"), "history-failed").UntilGone("Warning").Back().Back();

        foreach (var (lines, index) in days.Select((lines, index) => (lines, index)))
        {
            // The clock moves one day before each new entry but two before index 3, so the talks
            // fall on days 0, 1, 2, 4 and 5 and the calendar shows a gap.
            if (index > 0)
                app.Platform.Clock.Advance(TimeSpan.FromDays(index == 3 ? 2 : 1));
            // The lines go straight to the backend, without typing, and are dated by the clock as
            // it stands, so the days must be filled in order.
            foreach (var line in lines)
                app.Ask("chatOpt", "text", line, "language", camera.Language);
        }

        // The chat is opened only now that all the days exist.
        app.OpenChat();
        camera.Shoot(app.Tap("More").Tap("History"), "history");
        camera.Shoot(app.Tap("History_List").UntilShown("Day/Opening"), "history-list");
        camera.Shoot(app.Tap("Day"), "history-day");
        // This day is found by its label in the grid. The picture is of an empty day only while
        // the talks above do not fall on the 16th, so a change to the clock's start or the gaps
        // can spoil it.
        camera.Shoot(app.Back().Tap("History_Calendar").Tap("MonthGrid/'16'"), "history-day-empty");
    }
}
