namespace Kolbi.Screenshots.Tours;

internal sealed class ChatTour : ITour
{
    public void Run(Camera camera)
    {
        using var app = camera.AtHome();
        camera.Shoot(app.OpenChat(), "chat-opened");
        camera.Shoot(app.Tap("More").Tap("Menu/Mood"), "chat-mood").Back();
        app.Say(camera.Pick("Good morning!", "อรุณสวัสดิ์!", "おはよう！"));
        app.Say(camera.Pick("I finally finished the report", "ทำรายงานเสร็จแล้วนะ", "やっとレポートが終わったよ"));
        camera.Shoot(app, "chat");
        camera.Shoot(app.Tap("More"), "chat-menu");
        camera.Shoot(app.Back().Tap("Layout").Tap("Copy"), "chat-text");
        camera.Shoot(app.Tap("More").Tap("History"), "history");
        camera.Shoot(app.Tap("History_List"), "history-list");
        camera.Shoot(app.Tap("Day"), "history-day").Back().Back();
        camera.Shoot(app.Tap("Listen"), "read-aloud").Back();
        camera.Shoot(app.Tap("Flag").Tap("Report_6").Tap("Report_Send").UntilShown("Thanks"), "report");
        camera.Shoot(app.Back().Do(app.Hub.chatManager.TokenNotEnoughAlert), "chat-no-tokens");
        camera.Shoot(app.Back().Tap("Layout").Do(app.Hub.apiManager.ActiveKid), "chat-child");
    }
}
