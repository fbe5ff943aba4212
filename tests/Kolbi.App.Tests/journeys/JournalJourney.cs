/*
 * Covers the journal from writing an entry to its deletion, along with drafts, the bar of today's
 * moods and the card that opens the editor. Tests go through the editor where its rules matter and
 * otherwise put entries straight into the record with Write before opening the journal. Results
 * are read from the screen, the record and the reports sent to the server. One app per test is
 * held in a field, and its simulated clock supplies the dates.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public sealed class JournalJourney : IDisposable
{
    private readonly TestApp app = TestApp.AtHome();

    /// <summary>
    /// The app's own clock, not the machine's, so that dates made here fit those the app writes.
    /// </summary>
    private DateTime Now => app.Platform.Clock.GetLocalNow().DateTime;

    public void Dispose() => app.Dispose();

    [Fact]
    public void AnEntryIsWrittenEditedAndDeletedAcrossRestarts()
    {
        // Enter makes a new line in this field and does not save.
        OpenJournal().Tap("Add").Type("A calm").Press(Key.Enter).Type("morning");
        app.Tap("Mood_Good").Tap("JournalEditor/Common_Save");
        app.UntilShown("Entry/'A calm\nmorning'").UntilShown("MoodBars/'Good'").UntilShown("Mood");
        var written = app.Record.mainJournal[0].dateData;
        Assert.InRange(written, Now.AddMinutes(-1), Now);
        Assert.Equal(2, Reports("Mood").Concat(Reports("JournalingPerDay")).Count());
        Assert.Single(app.Log.Lines, "event fire = AddJournalsuccessful");

        // An hour passes before the edit, so an entry that took a new date on saving would no
        // longer match the one noted above.
        app.Restart().UntilHome().Skip(TimeSpan.FromHours(1));
        OpenJournal().Tap("Entry").Fill("Journal_Placeholder", "Rain after all");
        // New text alone does not allow saving: the mood has to be picked again in each edit.
        Assert.False(app.Find("JournalEditor/Common_Save").Require<Button>().CanInteract);
        app.Tap("Mood_Bad").Tap("JournalEditor/Common_Save").UntilShown("Entry/'Rain after all'");
        app.UntilShown("MoodBars/'Not great'");
        Assert.Equal(written, Assert.Single(app.Record.mainJournal).dateData);
        // The old and new moods go out as numbers, 100 for good and 0 for bad.
        Assert.Matches("\"oldMood\": ?\"100\", ?\"newMood\": ?\"0\"", Assert.Single(app.Network.Requests("editMood")).Text);

        // Back only closes the question; the entry must still be there for the next line to
        // delete.
        app.Tap("Entry/Delete").Back().UntilGone("DeleteJournal");
        app.Tap("Entry/Delete").Tap("Confirm").UntilGone("Entry").UntilGone("Mood");
        Assert.Single(app.Log.Lines, "event fire = Deletejournalentry");
        Assert.Empty(app.Restart().UntilHome().Record.mainJournal);
    }

    [Fact]
    public void ADraftOutlastsAnAbandonedEditAndIsSavedWhileTheServerIsAway()
    {
        Write(Moods.Good);
        OpenJournal().Tap("Add").Type("Draft").Tap("Mood_Neutral").Back().UntilGone("JournalEditor");
        // The first Escape only leaves the field that holds what was typed.
        app.Tap("Entry").Fill("Journal_Placeholder", "Never mind").Back().Back().UntilGone("JournalEditor").Tap("Add");
        // The draft returns with its text but not with the neutral mood picked before, so saving
        // has to wait for a mood.
        Assert.False(app.Find("JournalEditor/Common_Save").Require<Button>().CanInteract);

        // The report is refused, yet the entry must be kept and shown.
        using (app.Network.Reply("saveStatistic", "fail"))
            app.Tap("Mood_Bad").Tap("JournalEditor/Common_Save").UntilShown("Entry/'Draft'");
        // The abandoned edit changed neither the old entry nor the draft waiting beside it.
        Assert.Equal(["Old", "Draft"], app.Record.mainJournal.Select(entry => entry.Detail));
    }

    [Fact]
    public void AnEntryNeedsSomeTextButABlankWillDo()
    {
        OpenJournal().Tap("Add").Tap("Mood_Good");
        Assert.False(app.Find("JournalEditor/Common_Save").Require<Button>().CanInteract);
        // A single space counts as text and is stored untrimmed.
        app.Fill("Journal_Placeholder", " ").Tap("JournalEditor/Common_Save").UntilGone("JournalEditor");
        Assert.Equal(" ", Assert.Single(app.Record.mainJournal).Detail);
    }

    [Fact]
    public void TheBarShowsTodaysSharesAndATieIsNeutral()
    {
        Write(Moods.Good, Moods.Good, Moods.Bad);
        // Yesterday's entry must not count. With it, good and bad would be level at two each and
        // the result would already be neutral.
        app.Record.mainJournal.Add(new Journal { Emotion = Moods.Bad, dateData = Now.AddDays(-1) });
        OpenJournal().UntilShown("MoodBars/'Good'").Run(0.5);
        var widths = app.FindAll("MoodBars/Segment").Select(segment => segment.Width).ToList();
        Assert.Equal(2, widths.Count);
        // Two good entries against one bad give segments in the ratio 2 to 1.
        Assert.Equal(2, widths[0] / widths[1], 0.05);

        // A second bad entry today makes it two against two, which is shown as "Okay".
        app.Tap("Add").Type("Oh well").Tap("Mood_Bad").Tap("JournalEditor/Common_Save").UntilShown("MoodBars/'Okay'");
    }

    [Fact]
    public void SmallSharesStillFitTheCard()
    {
        // Of 20 entries, one good and one bad make 5% each. If such slivers are widened to stay
        // visible, the large share has to give way or the bar would leave the card.
        Write([Moods.Good, Moods.Bad, .. Enumerable.Repeat(Moods.Neutral, 18)]);
        OpenJournal().UntilShown("MoodBars/'Okay'").Run(0.5);

        var card = app.Find("MoodBars").ScreenRect;
        Assert.All(app.FindAll("MoodBars/Segment"), segment => Assert.True(card.Contains(segment.ScreenRect)));
    }

    [Fact]
    public void TheCardShowsAnEntryAndLeadsToTheEditor()
    {
        Write(Moods.Bad);
        // The card's parts are assigned while its nodes are built, so this must happen before
        // SetDetail fills them.
        var card = new SetDetailChat();
        app.Do(() => Ui.Card(
                Ui.Body().Assign(out card.DetailJornal),
                Ui.Small().Assign(out card.TimeJornal),
                Ui.Small().Assign(out card.EmoJornal),
                MoodLook.Face(96).Assign(out card.EmoDisplay))
            .OnTap(card.OpenEdit).Named("Card").With(card).AtMiddle().Set(node => app.Hub.PopLoadScreen.Add(node)));

        app.Do(() => card.SetDetail(app.Record.mainJournal[0])).Tap("Card/'Not great'").UntilShown("JournalEditor/'Old'");
        Assert.False(app.Has("Card"));
    }

    private TestApp OpenJournal() => app.Tap("Nav/Tasks").Tap("JournalMode");

    /// <summary>
    /// Picks the statistics requests whose body names the type in quotes, so "Mood" does not match
    /// a longer name that merely contains it.
    /// </summary>
    private IEnumerable<string> Reports(string type) =>
        app.Network.Requests("saveStatistic").Select(request => request.Text).Where(body => body.Contains($"\"{type}\""));

    /// <summary>
    /// Bypasses the editor, so no report is sent and no draft is touched. Each entry has the text
    /// "Old" and the current time.
    /// </summary>
    private void Write(params int[] emotions) => app.Record.mainJournal.AddRange(
        emotions.Select(emotion => new Journal { Detail = "Old", Emotion = emotion, dateData = Now }));
}
