/*
 * Photographs the mood check-in and the journal, from its empty page to a filled month. Past
 * entries go straight into the record through Write, while one long entry is typed and saved in
 * the editor. The editor opened by Add stays open while the record is filled, so the typed text
 * lands in it.
 */
using ClassManager;
using Kolbi.App;

namespace Kolbi.Screenshots.Tours;

internal sealed class JournalTour : ITour
{
    public void Run(Camera camera)
    {
        using var app = camera.AtHome();
        camera.Shoot(app.Tap("Nav/Chat").UntilShown("MoodCard"), "mood-check-in");
        app.Tap("Mood_Good").Back();

        camera.Shoot(app.Tap("Nav/Tasks").Tap("JournalMode"), "journal-empty");
        camera.Shoot(app.Tap("Add"), "journal-new");

        // Read once, so that the entries are all dated from the same instant.
        var now = app.Platform.Clock.GetLocalNow().DateTime;
        Write(Moods.Good, -2, camera.Pick("Woke before the alarm.", "ตื่นก่อนนาฬิกาปลุก", "目覚ましより先に起きられた。"));
        Write(Moods.Bad, -1, camera.Pick("Missed the bus in the rain.", "ตกรถเมล์กลางสายฝน", "雨の中、バスに乗り遅れた。"));
        Write(Moods.Neutral, -0.5, camera.Pick("Meetings, mostly.", "ประชุมเกือบทั้งเช้า", "ほとんど会議だった。"));
        Write(Moods.Neutral, -24, "");
        Write(Moods.Bad, -48, "");
        app.Type(camera.Pick(
            "Finished the report at last, then walked home along the river with an iced tea.",
            "ทำรายงานเสร็จสักที แล้วก็เดินเลียบแม่น้ำกลับบ้านพร้อมชาเย็นหนึ่งแก้ว",
            "やっとレポートが終わった。アイスティーを片手に、川沿いを歩いて帰った。"));
        camera.Shoot(app.Tap("JournalEditor/Mood_Good"), "journal-written");
        camera.Shoot(app.Tap("JournalEditor/Common_Save"), "journal");
        camera.Shoot(app.Tap("Entry"), "journal-edit");
        camera.Shoot(app.Back().Tap("Entry/Delete"), "journal-delete");
        camera.Shoot(app.Back().Tap("View"), "journal-month");

        // A day of one mood with a single other of each: the small shares still fit the card.
        foreach (var hour in Enumerable.Range(1, 18))
            Write(Moods.Neutral, -hour / 60.0, "");
        // The loop has added 18 entries, 1 to 18 minutes old, to the record and not through the
        // page, so the journal is left and opened again before the picture.
        camera.Shoot(app.Tap("View").Tap("TasksMode").Tap("JournalMode"), "journal-shares");

        // Hours count from now and are negative for the past: -0.5 is half an hour ago, -48 is two
        // days.
        void Write(int emotion, double hours, string text) =>
            app.Record.mainJournal.Add(new Journal { Emotion = emotion, Detail = text, dateData = now.AddHours(hours) });
    }
}
