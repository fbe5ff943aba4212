/*
 * Exercises saving and loading of the player record against a simulated network. Each test puts a
 * number in `dayStreak` as a mark, so `Uploaded` shows which states were sent and `Stored` which
 * one the store returns. Saves are held back and merged, a flush sends at once, and uploads go one
 * at a time. A failed load must block later uploads, or an empty record could replace the player's
 * own.
 */
using System.Net;
using System.Text;

namespace Kolbi.App.Tests;

public sealed class CloudSaveTests : HubTest
{
    private const string Upload = "PUT /files/SaveData";
    private const string Download = "GET /files/SaveData";

    /// <summary>
    /// Uploads made while the base class set up the app are left out of the counts.
    /// </summary>
    private readonly int uploadsAtStart;

    public CloudSaveTests() => uploadsAtStart = Network.Requests(Upload).Count;

    /// <summary>The marks of the uploads that this test has begun.</summary>
    private int[] Uploaded =>
        [.. Network.Requests(Upload).Skip(uploadsAtStart).Select(sent => RecordJson.Read<PlayerData>(sent.Text)!.dayStreak)];

    /// <summary>
    /// Null when the record cannot be read.
    /// </summary>
    private PlayerData Stored => Engine.Await(Hub.sm.TryLoad<PlayerData>)!;

    [Fact]
    public void Saves_during_the_hold_go_out_as_one_when_it_ends()
    {
        MarkAndSave(1);
        // Changed without a save, so -1 must never be sent.
        Engine.Do(() => Record.dayStreak = -1).Run(1);
        MarkAndSave(2);
        MarkAndSave(3);
        // The first save went out at once; 2 and 3 still wait 1.4 seconds later.
        Engine.Run(0.4);
        Assert.Equal([1], Uploaded);

        Engine.Run(5);
        Assert.Equal([1, 3], Uploaded);
        Assert.Equal(3, Stored.dayStreak);
    }

    [Fact]
    public void A_slow_upload_is_never_overtaken_even_by_a_flush()
    {
        Task<bool> flush = null!;
        using (Network.Hold(Upload))
        {
            MarkAndSave(1);
            Engine.Run(2);
            MarkAndSave(2);
            // The flush is asked for while upload 1 is unanswered. It must wait its turn, since a
            // late arrival of 1 would overwrite 2.
            Engine.Do(() => flush = Hub.FlushSaveAsync()).Run(2);
            Assert.Equal([1], Uploaded);
            Assert.False(flush.IsCompleted);
        }

        Assert.True(Engine.Await(() => flush));
        Assert.Equal(2, Stored.dayStreak);
    }

    [Fact]
    public void A_flush_does_not_wait_for_the_hold_and_sends_nothing_twice()
    {
        MarkAndSave(1);
        MarkAndSave(2);
        var asked = Engine.Runtime.Time.RealNow;
        Assert.True(Engine.Await(Hub.FlushSaveAsync));
        Assert.InRange(Engine.Runtime.Time.RealNow - asked, 0, 0.5);

        // Nothing is pending now, so this succeeds without a request, and the held save must not
        // fire afterwards.
        Assert.True(Engine.Await(Hub.FlushSaveAsync));
        Engine.Run(3);
        Assert.Equal([1, 2], Uploaded);
    }

    [Fact]
    public void A_failed_upload_stays_pending_and_is_tried_again_at_a_falling_rate()
    {
        Engine.Log.Expect("could not be saved");
        using (Network.Disconnect(Upload))
        {
            MarkAndSave(1);
            Assert.False(Engine.Await(Hub.FlushSaveAsync));
            // A minute offline. Three to eight attempts shows that retries go on but grow rarer.
            Engine.Step(120, secondsEach: 0.5);
            Assert.InRange(Uploaded.Length, 3, 8);
        }

        // No new save is made here: the pending one has to go out by itself once the network is
        // back.
        Engine.Step(130, secondsEach: 0.5);
        Assert.False(Hub.HasPendingSave);
        Assert.Equal(1, Stored.dayStreak);
    }

    /// <summary>
    /// A 404 page that is not the store's own answer, a refusal for too many requests, and a record
    /// cut off midway. None of them may be taken for "no record yet".
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.NotFound, "<html>Not found</html>")]
    [InlineData(HttpStatusCode.TooManyRequests, "")]
    [InlineData(HttpStatusCode.OK, "{\"dayStreak\":1,\"mainTasks\":[")]
    public void A_record_that_cannot_be_loaded_is_never_overwritten(HttpStatusCode status, string body)
    {
        Engine.Log.Expect("cloud file");
        Engine.Log.Expect("Failed to load file after multiple attempts.");
        MarkAndSave(7);
        Engine.Run(2);
        Hub.sm.maxRetries = 3;
        using (Network.Answer(Download, body, status))
            Assert.False(Engine.Await(Hub.sm.TryloadPlayerdata));

        // This save comes after the failed load, so its 0 must not reach the store.
        MarkAndSave(0);
        Engine.Await(Hub.FlushSaveAsync);
        Assert.Equal([7], Uploaded);
        Assert.True(Engine.Await(Hub.sm.TryloadPlayerdata));
        Assert.Equal(7, Record.dayStreak);
    }

    [Fact]
    public void The_load_outlasts_a_short_outage_and_ends_when_the_store_keeps_losing_a_new_record()
    {
        Engine.Log.Expect("cloud file");
        Engine.Log.Expect("Failed to load file after multiple attempts.");
        Task<bool> load = null!;
        // The outage ends after 2.5 seconds, within the load's retries.
        using (Network.Disconnect())
            Engine.Do(() => load = Hub.sm.TryloadPlayerdata()).Run(2.5);
        Assert.True(Engine.Await(() => load));

        Hub.sm.maxRetries = 3;
        File.WriteAllText(Hub.sm.filepath, "damaged");
        // Unlike the HTML page above, this 404 makes the load upload a new record. The answer
        // stays the same, so each of the three tries uploads once and then fails.
        Network.Answer(Download, """{"code": 7007}""", HttpStatusCode.NotFound);
        Assert.False(Engine.Await(Hub.sm.TryloadPlayerdata));
        Assert.Equal(3, Uploaded.Length);
    }

    [Fact]
    public void The_local_fallback_file_is_the_plain_record_and_is_written_only_when_missing()
    {
        var path = Hub.sm.filepath;
        File.Delete(path);
        var first = new PlayerData { dayStreak = 3, LocalText = "ไทย" };

        Assert.Equal(3, Hub.sm.LoadSave(first).dayStreak);
        // Byte for byte the JSON in UTF-8: no packing and no byte order mark.
        Assert.Equal(Encoding.UTF8.GetBytes(RecordJson.Write(first)), File.ReadAllBytes(path));
        // An existing file wins over the record passed in, unless `forceCreteNew` is set.
        var kept = Hub.sm.LoadSave(new PlayerData());
        Assert.Equal((3, "ไทย"), (kept.dayStreak, kept.LocalText));
        Assert.Equal(0, Hub.sm.LoadSave(new PlayerData(), forceCreteNew: true).dayStreak);
    }

    [Fact]
    public void The_record_goes_out_packed_and_one_stored_plain_still_loads()
    {
        Record.mainJournal.AddRange(Enumerable.Range(0, 500).Select(i => new Journal { Detail = $"A quiet day, number {i}." }));
        MarkAndSave(4);
        Engine.Await(Hub.FlushSaveAsync);
        var sent = Network.Requests(Upload)[^1];
        // The gzip signature, and less than a fifth of the text's length.
        Assert.True(sent.Body is [0x1f, 0x8b, ..] && sent.Body.Length * 5 < sent.Text.Length);
        Assert.Equal(4, Stored.dayStreak);

        // Loading has to accept unpacked JSON as well.
        using (Network.Answer(Download, RecordJson.Write(new PlayerData { dayStreak = 5 })))
            Assert.Equal(5, Stored.dayStreak);
    }

    [Fact]
    public void Nothing_private_reaches_the_log()
    {
        const string Secret = "dear diary";
        Engine.Log.Expect("cloud file");
        Engine.Log.Expect("Failed to load file after multiple attempts.");
        Record.mainJournal.Add(new Journal { Detail = Secret });
        MarkAndSave(1);
        Engine.Await(Hub.FlushSaveAsync);
        // Proves that the secret really travelled to the store and back.
        Assert.Equal(Secret, Stored.mainJournal.Single().Detail);
        Engine.Do(Hub.DeleteSave).Do(Hub.Load);

        Ask<ChatApi?>(answered => Api.GetQuestionOpt(Secret, answered));
        Ask<string>(answered => Api.PurchaseItem("pack", Secret, answered));
        Hub.sm.maxRetries = 1;
        // The secret sits in the JSON being parsed, once in a whole record and once in a cut one,
        // so a logged parser message that quotes its input would be caught.
        using (Network.Answer(Download, $$"""{"MadPoint": "{{Secret}}", "dayStreak": 4}"""))
            Assert.Equal(4, Stored.dayStreak);
        using (Network.Answer(Download, $$"""{"MadPoint": "{{Secret}}", "mainTasks": ["""))
            Assert.Null(Stored);

        // The session token must stay out of the log as well, so it is read from where the app
        // keeps it.
        var session = File.ReadAllText(Path.Combine(Options.DataDir!, "session.json"));
        var kept = RecordJson.Read<Dictionary<string, string>>(session)!;
        Assert.DoesNotContain(Engine.Log.Lines, line => line.Contains(Secret) || line.Contains(kept["Token"]));
    }

    /// <summary>
    /// Marks the record and saves it in one engine action, so the save already sees the mark.
    /// </summary>
    private void MarkAndSave(int mark) => Engine.Do(() =>
    {
        Record.dayStreak = mark;
        Hub.Save();
    });
}
