/*
 * Calls ApiManager against the backend behind the test network and checks three things: what the
 * callback receives, what the player's record holds afterwards, and what a second request reads
 * back. Where a test needs an answer the backend would not give on its own, Network.Reply puts a
 * canned one in its place. Calls with a callback go through Ask, which runs frames until the
 * callback fires; calls without one are started with Engine.Do and given a few frames, or awaited
 * as tasks. HubTest builds a new app for each test, so balances and quests do not carry over.
 */
using Kolbi.App.Testing;
using Kolbi.Platform.Testing;

namespace Kolbi.App.Tests;

/// <summary>The client and the backend share no code, so these play each family of requests between the real two.</summary>
public sealed class RequestTests : HubTest
{
    /// <summary>
    /// Looked up through the record on each use, so it follows along when a test replaces
    /// personalData with a new object.
    /// </summary>
    private PersonalData Personal => Record.personalData;

    /// <summary>
    /// Each culture breaks careless formatting in its own way: th-TH counts years in the Buddhist
    /// calendar, where 2027 is 2570, and de-DE reads the point in 100.5 as a thousands separator.
    /// </summary>
    [Theory]
    [InlineData("th-TH")]
    [InlineData("de-DE")]
    public void A_chat_is_paid_for_and_found_again_by_its_day(string culture)
    {
        using var device = new DeviceCulture(culture);
        // CleanText drops the braces, the comma and the quotes, so the server gets Hello Kolbi,
        // the text the history must return below.
        var reply = Ask<ChatApi?>(answered => Api.GetQuestionOpt(ApiManager.CleanText("{Hello}, \"Kolbi\""), answered));
        Assert.Equal("49900", reply?.token);

        var day = WireDate.Write(WorldTimeAPI.Instance.GetCurrentDateTime());
        // The day comes back in Gregorian digits under both cultures, in the same form that
        // GenHistory takes to find the messages.
        Assert.Equal(["2027-03-17"], Engine.Await(Api.GenDateHistory));
        var messages = Ask<List<HMessages>?>(loaded => Api.GenHistory(day, loaded))!;
        // One exchange makes two messages, the player's line first and the answer second.
        Assert.Equal(["Hello Kolbi", reply!.answer], messages.Select(message => message.Text));

        // A canned fraction tests the parsing: the label shows the text unchanged, while the bar
        // needs it as a number.
        Network.Reply("getRelationPoint", "100.5");
        var (label, bar) = (new Label(), new Image());
        Engine.Show(new Node().With(label), new Node().With(bar));
        Engine.Do(() => Api.GetPlayerRelationPoint(label, bar)).Until(() => label.Text == "100.5");
        // The bar is measured against 200 points here: 100.5 / 200 = 0.5025.
        Assert.Equal(0.5025, bar.FillAmount, precision: 4);
    }

    [Fact]
    public void The_account_is_mirrored_and_saved()
    {
        Engine.Await(() => Api.ChangeNameToServer("มะลิ").AsTask(Api));
        // This call offers no callback to wait for, so two frames are run to let it reach the
        // backend before the statistics are read below.
        Engine.Do(() => Api.SentStatictc(StatisticType.CompleteTask, "1")).Step(2);
        Engine.Await(Api.UpdatePlayerRelationPoint);
        // The changes are in memory until a save is written; without the flush, the load below
        // could read an older record.
        Engine.Await(Hub.FlushSaveAsync);

        // Loaded from storage rather than taken from the hub, which proves that the mirrored
        // values were saved.
        var stored = Engine.Await(Hub.sm.TryLoad<PlayerData>)!.personalData;
        Assert.Equal((Api.playerid, "มะลิ", "5"), (stored.PlayerId, stored.PlayerName, stored.PlayerRelation));
        Assert.Equal("มะลิ", Hub.mainMenuControll.PlayerName.Text);
        Assert.Contains("\"CompleteTask\":\"1\"", Ask<string>(reply => Api.GetStatictc(reply)));
        Assert.True(Ask<bool>(Api.CheckCompleteTutorial));
        // Deletion comes last, because the checks above need the account.
        Assert.True(Ask<bool>(done => Api.DeleteUser(done)));
    }

    [Fact]
    public void The_requests_that_no_screen_sends_are_served_and_read()
    {
        // Compares the whole reply with each word, so an answer that merely contains "fail" would
        // still be accepted.
        Assert.DoesNotContain(Ask<string>(answered => Api.GetQuestion("Hello", answered)), new[] { "fail", "token not enough" });

        // Emptied first, so the values found afterwards can only have come from the replies.
        Personal.PlayerName = Personal.PlayerId = "";
        Engine.Await(Api.UpdatePlayerName);
        Engine.Await(Api.UpdatePlayerId);
        Assert.Equal((TestApp.PlayerName, Api.playerid), (Personal.PlayerName, Personal.PlayerId));

        // A blank record again, because the label calls must fill the record as well as the
        // labels.
        Record.personalData = new PersonalData();
        var labels = Enumerable.Range(0, 4).Select(_ => new Label()).ToArray();
        Engine.Show([.. labels.Select(label => new Node().With(label))]);
        // The four requests start together, and the wait ends only when the last label has its
        // text.
        Engine.Do(() =>
            {
                Api.GetPlayerName(labels[0]);
                Api.GetPlayerId(labels[1]);
                Api.GetPlayerRelationLevel(labels[2]);
                Api.GetPlayerRelationRank(labels[3]);
            })
            .Until(() => labels.All(label => label.Text != ""));
        Assert.Equal(
            [TestApp.PlayerName, Api.playerid, "1", "1"],
            labels.Select(label => label.Text));
        // The same reply text "1" is kept as a number for the level and as text for the rank.
        Assert.Equal(
            (TestApp.PlayerName, Api.playerid, 1, "1"),
            (Personal.PlayerName, Personal.PlayerId, Personal.PlayerLevel, Personal.PlayerRank));

        var tokens = Ask<int>(Api.GetToken);
        Assert.True(Ask<bool>(Api.WatchAd));
        Assert.True(Ask<int>(Api.GetToken) > tokens);

        // True means the share can still be made. After the two shares below, both checks must
        // turn false.
        Assert.True(Ask<bool>(done => Api.CheckShareWithType(ShareType.Gift, done)) && Ask<bool>(Api.CheckShareYingchub));
        Assert.True(Ask<bool>(done => Api.ShareWithType(ShareType.Gift, done)) && Ask<bool>(Api.ShareYingchub));
        Assert.False(Ask<bool>(done => Api.CheckShareWithType(ShareType.Gift, done)) || Ask<bool>(Api.CheckShareYingchub));

        Engine.Do(() => Api.SentDaily("Task")).Step(2);
        Assert.Contains("\"complete\":true", Ask<string>(state => Api.DailyCheckCanClaim(DailyCheck.Task, state)));
        var claimed = new List<string>();
        // DailyCheck takes two callbacks: Ask waits for the first, and the second records whether
        // the claim passed. Claiming the same quest twice gives True, then False.
        Ask<bool>(isDone => Api.DailyCheck(DailyCheck.Task, isDone, passed => claimed.Add($"{passed}")));
        Ask<bool>(isDone => Api.DailyCheck(DailyCheck.Task, isDone, passed => claimed.Add($"{passed}")));
        Assert.Equal(["True", "False"], claimed);
    }

    [Fact]
    public void Hearts_buy_gifts_and_looks()
    {
        Assert.True(Ask<bool>(done => Api.AddItem("0", 2, done)));
        Assert.True(Ask<bool>(done => Api.UseItem("0", done)));
        Assert.True(Engine.Await(Api.UpdateItemSever));
        // Two were added and one used, so one is left. The record shows it because UpdateItemSever
        // has just refreshed the inventory.
        Assert.Equal([("0", 1)], Record.itemInventories.ItemTotal!.Select(line => (line.ItemID, line.ItemTotal)));

        var owned = new BuyItemOpt { items = [new ItemOpt { Type = ItemTypeOpt.bg, ItemId = "0" }] };
        Assert.True(Ask<bool>(done => Api.BuyAllOpt(owned, done)));
        Assert.Equal(["0"], Ask<List<string>>(Api.GetAllBG));
        Assert.NotEmpty(Ask<AllBundle?>(Api.GetAllBundle)!.allBundle);
        // A player at home starts with 10 hearts, so 1 to 9 means that some were spent, but not
        // all.
        Assert.InRange(Ask<int>(Api.GetHeart), 1, 9);
        // Personal.Heart is evaluated before the request is made, so the record must already agree
        // with the server and not be corrected by this very reply.
        Assert.Equal(Personal.Heart, Ask<Currency?>(Api.GetCurrency)!.heart);
    }

    [Fact]
    public void Quests_games_shares_and_calls_reach_the_server()
    {
        Assert.Equal("true", Ask<MinigamePlaybleCheck?>(Api.isRPS)!.RPS);
        Engine.Do(() => Api.SentDaily("Task")).Do(() => Api.SentDailyyingchub("0")).Step(2);
        var quests = Ask<DailyQuestOpt?>(Api.CheckDialyOpt);
        // Only the two actions just sent count as complete; no chat was sent, so Chat stays open.
        Assert.True(quests is { Task.complete: true, Yingchub.complete: true, Chat.complete: false });
        Assert.True(Ask<bool>(done => Api.DailyClaimOpt(DailyCheck.Task, done)));
        // Task has already been claimed by itself, so 500 is what claiming the rest answers at
        // this point.
        Assert.Equal(500, Ask<DailyAllOpt?>(Api.DailyClaimAllOpt)!.token);
        Assert.True(Ask<bool>(Api.isRPSShare) && Ask<bool>(Api.ShareYingchub) && Ask<bool>(Api.dbaBuyTicket));
        Assert.True(Ask<bool>(done => Api.ShareWithType(ShareType.Gift, done)));
        Assert.StartsWith("{", Ask<string>(verdict => Api.DBASentAnswe("I call for help", verdict)));

        Engine.Do(() => Api.UpdateCallTime(120)).Step(2);
        Assert.Equal(120, Ask<int>(Api.GetCallTime));
        // Arguments run from left to right: the balance is read first, then 7 is deducted, and the
        // callback must report the difference.
        Assert.Equal(Ask<int>(Api.GetToken) - 7, Ask<int>(left => Api.DeductToken(7, left)));
    }

    [Fact]
    public void Story_turns_are_kept_in_the_record_and_can_be_reset()
    {
        var turn = Ask<DndApiReturn>(show => Api.TestDNdOBT("START:", "0", new promptFront { name = "Kolbi" }, show));
        Assert.NotEmpty(turn.choice);
        // One turn saves two lines, the player's and the narrator's. The player's line keeps its
        // colon, although the request body drops it. Character "0" is stored as Kolbi.
        Assert.Equal(
            [(Character.Me, "START:"), (Character.Kolbi, turn.des)],
            Record.dndSave.savedText.Select(line => (line.character, line.text)));
        Assert.NotNull(Ask<dataDndClass?>(Api.dataDnd));
        Assert.True(Ask<bool>(Api.ResetDnd));

        var date = Ask<DatingSimReturn?>(show => Api.KolbiDatingSim("START", "0", new promptDatingSim(), show))!;
        // The reply carries both numbers as text; the record has taken them over as its own
        // balance and happiness.
        Assert.Equal((date.token, date.happiness), ($"{Personal.Token}", $"{Record.storyAISave.hapiness}"));
        Assert.True(Ask<bool>(Api.ResetDating));
        Assert.False(Ask<bool>(Api.CheckDating));
    }

    [Fact]
    public void A_refused_adventure_turn_keeps_no_lines_and_the_narrators_failure_is_translated()
    {
        // The refusal has no story text. Progress and character are still taken over, but no line
        // may be saved.
        Network.Reply("dnd", """{"token":"0","process":"40","msg":"token not enough"}""");
        Ask<DndApiReturn>(show => Api.TestDNd("Run", "2", show));
        Assert.True(Record.dndSave is { proguess: 40, character: Character.Vorov, savedText: [] });

        Network.Reply("dnd", """{"token":"5","process":"40","des":"เกิดข้อผิดพลาดในการสร้างเนื้อเรื่อง"}""");
        var turn = Ask<DndApiReturn>(show => Api.TestDNd("Run", "1", show));
        // The reply has no choices either, so the turn must hold the translated failure as its
        // story and exactly one translated choice.
        Assert.Equal([Texts.Get("Dnd_text_5"), Texts.Get("Dnd_text_6")], turn.choice.Prepend(turn.des));
    }

    [Fact]
    public void A_grant_without_a_token_balance_leaves_it_as_it_was()
    {
        Personal.Token = 70;
        // The reply names heart as 0 but no token at all: a zero must be stored, while a missing
        // member must leave the 70 alone.
        Network.Reply("plusTokenHeartAccArray", """{"msg":"ok","heart":0}""");
        var rewards = new CustomRewardListItems { type = ["token", "heart"], amount = ["1", "2"], eventId = "Gift" };
        Assert.True(Ask<bool>(done => Api.plusCustom(rewards, done)));
        Assert.Equal((70, 0), (Personal.Token, Personal.Heart));
        Assert.Equal(("70", "0"), (Hub.mainMenuControll.TokenText.Text, Hub.mainMenuControll.HeartText.Text));
        Assert.EndsWith(
            ""","type":["token","heart"],"amount":["1","2"],"event":"Gift"}""", Network.Requests("AccArray").Single().Text);
    }

    /// <summary>
    /// Three kinds of bad reply: the transport's own word, text that is not JSON, and well-formed
    /// JSON with words such as "high" and "half" where numbers belong.
    /// </summary>
    [Theory]
    [InlineData("fail")]
    [InlineData("<html>Bad gateway</html>")]
    [InlineData("""{"userId":"x","relationLv":"high","answer":"hi","token":"1","process":"half","happiness":"1","msg":"no"}""")]
    public void A_failed_reply_reports_failure_and_leaves_the_record_alone(string reply)
    {
        Engine.Log.Expect("API");
        // The whole record is taken as text, so a change to any written member shows up in the
        // comparison at the end.
        var before = RecordJson.Write(Record);
        Network.Reply("", reply);

        Assert.False(Ask<bool>(done => Api.getUserInfo(done)));
        Engine.Await(Api.UpdatePlayerRelationLevel);
        Engine.Await(Api.UpdatePlayerRelationPoint);
        Engine.Await(Api.UpdatePlayerRelationRank);
        Assert.Null(Ask<ChatApi?>(answered => Api.GetQuestionOpt("Hello", answered)));
        Assert.Null(Ask<DatingSimReturn?>(show => Api.KolbiDatingSim("Hello", "0", new promptDatingSim(), show)));
        // An adventure turn is never null here: on failure the screen gets a turn without a
        // balance and with a single choice.
        Assert.True(Ask<DndApiReturn>(show => Api.TestDNd("Run", "2", show)) is { token: null, choice.Length: 1 });
        Assert.False(Ask<bool>(done => Api.plusTokenHeartAcc(done, "Gift", 1, TypeReward.heart)));
        Assert.False(Engine.Await(Api.UpdateItemSever) || Ask<bool>(Api.CheckDating) || Ask<bool>(Api.BuyRiravu));
        // Calls that answer with a number report failure as 0.
        Assert.Equal((0, 0, 0), (Ask<int>(Api.GetHeart), Ask<int>(Api.GetCallTime), Ask<int>(Api.CheckRewardDnd)));
        Assert.Null(Engine.Await(Api.GenDateHistory));
        Assert.Null(Ask<MinigamePlaybleCheck?>(Api.isRPS));

        Assert.Equal(before, RecordJson.Write(Record));
        // Not even an unchanged record may be queued for saving. HubTest waited out the start-up's
        // saves, so one seen here would come from these calls.
        Assert.False(Hub.HasPendingSave || Hub.isSaving);
    }

    [Fact]
    public void Offline_nothing_is_reported_as_done()
    {
        Network.Disconnect();
        Assert.False(Ask<bool>(Api.ResetDating) || Ask<bool>(Api.ResetDnd) || Ask<bool>(done => Api.DeleteUser(done)));
        Assert.Null(Ask<Currency?>(Api.GetCurrency));
        Assert.Null(Ask<DailyQuestOpt?>(Api.CheckDialyOpt));
        // List calls answer with an empty list when offline, whereas the record calls above answer
        // with null.
        Assert.Empty(Ask<List<string>>(Api.GetAllAccessory));
    }

    [Fact]
    public void The_mood_prompt_is_due_only_after_more_than_its_hours()
    {
        var clock = WorldTimeAPI.Instance;
        Record.MoodTrackerTimeCheck = clock.GetCurrentDateTime().AddHours(-4);
        // Exactly four hours is not yet more than four. The clock stands still between frames, so
        // the next step is what tips it over.
        Assert.False(clock.DifferenceTimeInHour(4));
        Engine.Step();
        Assert.True(clock.DifferenceTimeInHour(4));
        // No frame passes between these two calls, so the true answer itself must have started the
        // wait anew.
        Assert.False(clock.DifferenceTimeInHour(4));
    }
}
