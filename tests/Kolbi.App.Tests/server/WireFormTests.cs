/*
 * Pins the exact text exchanged with the server in both directions. WireFormTests runs a table of
 * calls on the live hub, catches each request as it leaves and compares its path, body and headers
 * with the table; a second test looks back at what the app sent while starting. ReplyFormTests
 * needs no app: it reads sample replies into their record types and writes them out again,
 * expecting the same text. Both depend on member order as well as names, so reordering a record's
 * members breaks them even when the backend would not mind.
 */
using System.Globalization;
using Kolbi.App.Testing;

namespace Kolbi.App.Tests;

/// <summary>
/// What the app puts on the wire to the server, byte for byte. The backend reads bodies by member name and forgives a lot,
/// so a renamed member, a reordered one or a number sent bare would pass every test that only plays the real two.
/// </summary>
public sealed class WireFormTests : HubTest
{
    /// <summary>
    /// Sent as version by some requests and as gameVersion by checkYingchub. The expected texts
    /// share this constant, so a new app version is changed in one place.
    /// </summary>
    private const string Version = "1.0.0";

    // Nothing names the player but the body: the headers are those of any upload of bytes.
    private const string RawUpload = "Content-Type: application/octet-stream";

    /// <summary>
    /// Partly filled on purpose: the table shows that set members keep their values and unset ones
    /// go out as null, inside the story too.
    /// </summary>
    private static readonly promptFront Chapter = new()
    {
        name = "Kolbi",
        traits = ["kind", "shy"],
        story = new() { antagonist = "rain", endGoal = "home" },
    };

    /// <summary>
    /// The dating prompt has its own set of members, such as likes and locationNames, so it needs
    /// its own sample beside the adventure's.
    /// </summary>
    private static readonly promptDatingSim Date = new() { name = "Kolbi", animationNames = ["Idle"] };

    [Fact]
    public void Every_request_goes_out_in_its_own_form()
    {
        // Not the default language, so a request that ignored the player's setting would show. The
        // chat calls send it as language, the story calls as lang.
        Record.LocalText = "jp";
        // The report's timestamp follows the device's culture, which is why the table expects
        // 17.03.2027 09:05:00. Amounts must not pick up that culture's grouping: 1234 stays
        // "1234".
        Device.Culture = CultureInfo.GetCultureInfo("de-DE");
        // Day 17 cannot be mistaken for a month, and the single-digit hour and minute show that
        // zeros are padded.
        var report = new DateTime(2027, 3, 17, 9, 5, 0);
        // Two entries show that the lists keep their order, since type and amount belong together
        // by position.
        var rewards = new CustomRewardListItems { type = ["token", "heart"], amount = ["1", "2"], eventId = "Gift" };
        var code = new CustomRedeemListItems { type = ["heart"], amount = ["5"], redeemcode = "KOLBI5" };
        // Both item types are included because they are sent as numbers: bg as 0 and acc as 1, in
        // the order in which they were added.
        var purchase = new BuyItemOpt
        {
            items = [new ItemOpt { Type = ItemTypeOpt.bg, ItemId = "4" }, new ItemOpt { Type = ItemTypeOpt.acc, ItemId = "17" }],
        };

        // Each line: the request as the server sees its path, then its body after "uid".
        var table = new (Action<ApiManager> Send, string Expected)[]
        {
            (api => api.CreateUser(), "register"),
            (api => api.getUserInfo(), $$"""getUserInfo ,"version":"{{Version}}" """),
            (api => api.UpdatePlayerRelationLevel(), "getRelationLv"),
            (api => api.UpdatePlayerRelationPoint(), "getRelationPoint"),
            (api => api.UpdatePlayerRelationRank(), "getRelationRank"),
            (api => api.UpdatePlayerName(), "getName"),
            (api => api.UpdatePlayerId(), $$"""getUserID ,"version":"{{Version}}" """),
            (api => api.GetPlayerId(new Label()), "getUserID"),
            (api => api.DeleteUser(_ => { }), "deleteUser"),
            (api => api.CompleteTutorial(), "completeTutorial"),
            (api => api.CheckCompleteTutorial(_ => { }), "checkTutorial"),
            (api => api.StartRoutine(api.ChangeNameToServer("ม\"ะลิ")), """editName ,"name":"ม\"ะลิ" """),

            (api => api.GetQuestionOpt("Hi you", _ => { }), """chatOpt ,"text":"Hi you","language":"jp" """),
            (api => api.GetQuestion("Hi, \"you\"", _ => { }), """chat ,"text":"Hi, \"you\"","language":"jp" """),
            (api => api.ChatHistory(_ => { }, "2027-03-17"), """findChat ,"date":"2027-03-17" """),
            (api => api.TestChatHistory(), """findChat ,"date":"2024-04-04" """),
            (api => api.ChatDateHis(_ => { }), "dateChat"),
            (api => api.GetCallTime(_ => { }), "getCallTime"),
            (api => api.UpdateCallTime(1234), """updateCallTime ,"remainingSeconds":"1234" """),
            (api => api.DeductToken(1500), """deductToken ,"tokenToDeduct":"1500" """),
            (api => api.KolbiDatingSim("Hi, you", "Kolbi", Date, _ => { }),
                """kolbiDatingSim ,"text":"Hi, you","charName":"Kolbi","lang":"jp","promptFront":{"name":"Kolbi","traits":null,"likes":null,"dislikes":null,"animationNames":["Idle"],"backgroundNames":null,"locationNames":null,"story":{"antagonist":null,"startPoint":null,"endGoal":null,"specialRule":null}} """),
            (api => api.CheckDating(_ => { }), "checkDating"),
            (api => api.ResetDating(_ => { }), "resetDating"),

            (api => api.TestDNdOBT("Run, {now}: 'go'!", "2", Chapter, _ => { }),
                """dndOPT ,"text":"Run now go!","charName":"2","lang":"jp","promptFront":{"name":"Kolbi","traits":["kind","shy"],"strengths":null,"weaknesses":null,"limitations":null,"story":{"antagonist":"rain","startPoint":null,"endGoal":"home","specialRule":null}} """),
            (api => api.TestDNd("Run, now", "0", _ => { }), """dnd ,"text":"Run now","charName":"0","lang":"jp" """),
            (api => api.CheckRewardDnd(_ => { }), "countDnD"),
            (api => api.dataDnd(_ => { }), "dataDnd"),
            (api => api.ResetDnd(_ => { }), "resetDnD"),
            (api => api.BuyRiravu(_ => { }), "unlockRiravu"),
            (api => api.DBASentAnswe("I run", _ => { }), """playDeathByAI ,"ans":"I run","language":"jp" """),
            (api => api.dbaBuyTicket(_ => { }), "addDBaRound"),
            (api => api.isRPS(_ => { }), $$"""checkYingchub ,"gameVersion":"{{Version}}" """),
            (api => api.isRPSShare(_ => { }), "checkShare"),
            (api => api.SentDailyyingchub("win"), """yingchub ,"result":"win" """),

            (api => api.SentStatictc(StatisticType.TotalTimeOnFocus, "25"),
                """saveStatistic ,"type":"TotalTimeOnFocus","value":"25" """),
            (api => api.SentEditMood("50", "100"), """editMood ,"oldMood":"50","newMood":"100" """),
            (api => api.GetStatictc(_ => { }), "getStatistic"),
            (api => api.SentDaily("Task"), """userAction ,"type":"Task" """),
            (api => api.SetReport("chat", "rude", "a \"b\" \\ c\nd", report),
                """reportAPI ,"contentType":"chat","reportType":"rude","description":"a \"b\" \\ c\nd","timestamp":"17.03.2027 09:05:00" """),

            (api => api.GetCurrency(_ => { }), "getCurrencyOtp"),
            (api => api.GetHeart(_ => { }), "getHeart"),
            (api => api.GetToken(_ => { }), "getToken"),
            (api => api.plusTokenHeartAcc(_ => { }, "DatingReward", 5, TypeReward.heart),
                """plusTokenHeartAcc ,"type":"heart","amount":"5","event":"DatingReward" """),
            (api => api.plusCustom(rewards, _ => { }),
                """plusTokenHeartAccArray ,"type":["token","heart"],"amount":["1","2"],"event":"Gift" """),
            (api => api.redeemCustom(code, _ => { }), """redeemCode ,"type":["heart"],"amount":["5"],"redeemCode":"KOLBI5" """),
            (api => api.GetAllItem(_ => { }), "getAllItem"),
            (api => api.UseItem("3", _ => { }), """useItem ,"ItemID":"3" """),
            (api => api.AddItem("3", 2, _ => { }), """addItem ,"ItemID":"3","amount":"2" """),
            (api => api.GetAllAccessory(_ => { }), "getAllAccessory"),
            (api => api.GetAllBG(_ => { }), "getBG"),
            (api => api.GetAllBundle(_ => { }), "getAllBundle"),
            (api => api.BuyAllOpt(purchase, _ => { }), """buyShop ,"items":[{"Type":0,"ItemId":"4"},{"Type":1,"ItemId":"17"}]"""),
            (api => api.BuyAccessory("17", _ => { }), """buyAccessory ,"accessoryID":"17" """),
            (api => api.buyBG("4", _ => { }), """buyBG ,"backgroundID":"4" """),
            (api => api.WatchAd(_ => { }), "watchAd"),
            (api => api.PurchaseItem("token_1000", "t0k", _ => { }),
                """addCurrency ,"productId":"token_1000","purchaseToken":"t0k" """),
            (api => api.GetExtraPacks(_ => { }), "getExtraPack"),
            (api => api.ReadCallSeconds(_ => { }), "getCallTime"),

            (api => api.CheckDialyOpt(_ => { }), "checkCompleteDailyquestOpt"),
            (api => api.DailyClaimAllOpt(_ => { }), "claimAllDaily"),
            (api => api.ClaimAllDialyOpt(_ => { }), "claimAllDaily"),
            (api => api.DailyCheck(DailyCheck.Focus, _ => { }, _ => { }), """claimDailyquest ,"type":"Focus" """),
            (api => api.DailyClaimOpt(DailyCheck.ClaimDaily, _ => { }), """claimDailyquestOpt ,"type":"ClaimDaily" """),
            (api => api.DailyCheckCanClaim(DailyCheck.Yingchub, _ => { }), """checkCompleteDailyquest ,"type":"Yingchub" """),
            (api => api.CheckInv(_ => { }), "checkInvite"),
            (api => api.InvFrineds("AB12", _ => { }), """useInviteCode ,"friendCode":"AB12" """),
            (api => api.claimInviteReward("2", _ => { }), """claimInviteReward ,"rewardLv":"2" """),
            (api => api.ShareWithType(ShareType.Gift, _ => { }), """share ,"type":"Gift" """),
            (api => api.CheckShareWithType(ShareType.Dating, _ => { }), """checkShare ,"type":"Dating" """),
            (api => api.ShareYingchub(_ => { }), "shareYingchub"),
            (api => api.CheckShareYingchub(_ => { }), "checkShareYingchub"),
        };

        // The start shared by the bodies in the table, left open so that a row's own members and
        // the closing brace can follow.
        var uid = $"{{\"uid\":\"{Api.playerid}\"";
        // Replies are kept back for the whole loop. A request is recorded when it goes out, so the
        // comparison still works, but no answer can change the record or set off a follow-up
        // between rows. Without this, a row such as deleteUser could disturb those after it.
        using var held = Network.Hold("/v1/");
        // Mismatches are collected instead of asserted one by one, so a single run shows each row
        // that has drifted.
        var wrong = new List<string>();
        foreach (var (send, expected) in table)
        {
            // Drops the previous row's request, which would otherwise satisfy the wait below and
            // be compared with the wrong row.
            Network.Forget();
            Engine.Do(() => send(Api)).Until(() => Network.Requests("/v1/").Count > 0);
            var request = Network.Requests("/v1/")[0];
            // Splits at the first space only, because a body may contain spaces itself. The
            // useItem row gives useItem and ,"ItemID":"3". The trailing space in many rows is
            // there because a raw string cannot end in a quote right before its closing quotes;
            // TrimEnd removes it.
            var parts = expected.TrimEnd().Split(' ', 2);
            // A row without members, such as getHeart, has no second part; the null adds nothing
            // and the body closes right after the id. The useItem row becomes PUT /v1/useItem
            // {"uid":"...","ItemID":"3"}, followed by the one expected header in brackets.
            var want = $"PUT /v1/{parts[0]} {uid}{parts.ElementAtOrDefault(1)}}} [{RawUpload}]";
            // The length changes with each body and the player's id, so it is left out. Any other
            // header stays in, which means that an added one fails the row.
            var headers = request.Headers.Where(header => header.Key != "Content-Length")
                .Select(header => $"{header.Key}: {header.Value}");
            var seen = $"{request.Line} {request.Text} [{string.Join(", ", headers)}]";
            // The comparison is exact, so a space, a changed order or a missing quote counts as a
            // difference.
            if (seen != want)
                wrong.Add($"expected {want}\n     got {seen}");
        }

        // The collected differences serve as the failure message, expected above actual for each
        // row.
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void The_requests_before_home_go_out_in_their_own_form()
    {
        // The account was made beforehand, so the app's own requests are the last of each name.
        var uid = Api.playerid;
        // Nothing has been forgotten yet, so the network still holds the requests of the start-up
        // that HubTest waited for. The version check goes out without a player id. The address
        // lookup is a GET with an empty body, so its expected text ends in the space that
        // separates line and body.
        Assert.Equal(
            [
                $$"""PUT /v1/getAppVersion {"version":"{{Version}}"}""",
                $$"""PUT /v1/registerNewVer {"uid":"{{uid}}"}""",
                $$"""PUT /v1/checkTutorial {"uid":"{{uid}}"}""",
                "GET /api/ip ",
            ],
            new[] { "getAppVersion", "registerNewVer", "checkTutorial", "/api/ip" }
                .Select(name => Network.Requests(name).Last())
                .Select(request => $"{request.Line} {request.Text}"));
    }
}

/// <summary>
/// The replies that the app reads as records, in the forms that the server writes them. A grant's reply starts from the
/// hub's balances, so <see cref="RequestTests"/> plays it.
/// </summary>
public sealed class ReplyFormTests
{
    /// <summary>
    /// Each entry pairs a record type with a compact reply, its members in the order in which the
    /// record writes them. The samples keep the server's mix of forms: balances are text in some
    /// replies and numbers in others. The 3000000000 in Currency is above the largest int,
    /// 2147483647, so that member must stay wider than an int. Nested records and lists are filled,
    /// so that their members are checked too. A member added to a record also has to be added to
    /// its sample.
    /// </summary>
    public static TheoryData<Type, string> Replies => new()
    {
        {
            typeof(LoginOpt),
            """{"userId":"u1","allItem":[{"ItemID":"2","ItemTotal":3}],"name":"Mali","relationLv":"3","relationPoint":"310.5","relationRank":"2"}"""
        },
        { typeof(ChatApi), """{"answer":"Hi","token":"49900","relationPoint":"5","relationLv":"1"}""" },
        { typeof(Currency), """{"token":700,"heart":12,"reTokenIn":3000000000}""" },
        { typeof(DailyReturn), """{"status":"pass","CanClaimAll":"true","ClaimedDaily":"false"}""" },
        { typeof(CheckProc), """{"Check":"40"}""" },
        {
            typeof(DndApiReturn),
            """{"token":"0","des":"A door.","choice":["Open","Wait"],"process":"40","msg":"token not enough"}"""
        },
        {
            typeof(DatingSimReturn),
            """{"token":"9","des":"Rain.","choice":["Stay"],"process":"100","happiness":"80","response":"Yes","background":"2","speaker":"Kolbi","animation":"1","question":"Why?","msg":"ok"}"""
        },
        { typeof(DeductTokenResponse), """{"status":"fail","reason":"poor","tokenLeft":3}""" },
        { typeof(ApiManager.UnlockReply), """{"msg":"unlock riravu sucess"}""" },
        { typeof(ApiManager.CountReply), """{"count":7}""" },
        { typeof(HMessages), """{"Order":2,"Character":1,"Text":"Hi"}""" },
        { typeof(dataDndClass), """{"playNum":3,"useTk":150,"riravu":true,"msg":"ok"}""" },
        { typeof(MinigamePlaybleCheck), """{"RPS":"true","dBACheck":{"CanPlay":2,"GameId":4}}""" },
        { typeof(ItemsTotal), """{"ItemID":"2","ItemTotal":3}""" },
        {
            typeof(DailyQuestOpt),
            """{"Chat":{"complete":true,"claim":false},"Task":{"complete":true,"claim":true},"Focus":{"complete":false,"claim":false},"Yingchub":{"complete":false,"claim":true},"ClaimDaily":{"complete":true,"claim":false}}"""
        },
        { typeof(DailyAllOpt), """{"relationPoint":40,"token":500}""" },
        {
            typeof(AllBundle),
            """{"allBundle":[{"productId":"pack_1","productName":"Spring","discount":"20","accId":[3,4],"bgId":[1]}]}"""
        },
        { typeof(ExtraPack), """{"key":"token_1000","value":true}""" },
        {
            typeof(ProfileController.StatisticReturn),
            """{"GoodMood":"50","MidMood":"25","BadMood":"25","MoodNow":"57.9","TotalTask":"9","CompleteTask":"4","TotalCompleteFocus":"2","TotalTimeOnFocus":"90","UsageToken":"300","ChatPerDay":"5","JournalingPerDay":"1","DailyStatistic":{"TaskProcessPerDay":"3","JournalingPerDay":"1"}}"""
        },
    };

    /// <summary>Read and written again, a reply comes out as it went in only when every member is read under its name.</summary>
    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_record_reads_every_member_by_its_name(Type record, string reply)
    {
        // The type is known only at run time, so the generic Read is closed over it by reflection.
        // The first null stands for the missing instance of a static method. Finding the method by
        // name alone needs Read to remain public and without overloads, and an exception from
        // inside it arrives wrapped in a TargetInvocationException.
        var read = typeof(RecordJson).GetMethod(nameof(RecordJson.Read))!.MakeGenericMethod(record).Invoke(null, [reply]);
        // A member read under the wrong name keeps its default, so its value is lost on writing
        // and the texts differ. With {"Check":"40"}, the 40 survives only if Check was both read
        // and written under that name.
        Assert.Equal(reply, RecordJson.Write(read));
    }
}
