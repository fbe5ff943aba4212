/*
 * Sends ApiManager's calls one at a time over the test network and compares the first request each
 * puts out, method, path and body, with a fixed text. Calls and texts run in parallel: the nth
 * text belongs to the nth call, and a single assertion compares the two sequences. HubTest
 * supplies the app, the player and the frame loop, and its constructor has already waited out the
 * start-up's saves. The player's id is not known beforehand, so it is replaced by ID before
 * anything is compared.
 */
namespace Kolbi.App.Tests;

/// <summary>
/// The exact bodies that the screens' requests carry. The round trips in <see cref="RequestTests"/> hold what the backend
/// reads; these hold every byte, so that a member the backend does not read, or a name it reads leniently, cannot drift.
/// </summary>
public sealed class RequestFormTests : HubTest
{
    [Fact]
    public void Each_request_carries_exactly_its_members()
    {
        // Only the name is set, so the expected text also shows that the remaining members, the
        // nested story's included, are written as null rather than left out.
        var prompt = new promptFront { name = "Kolbi" };
        // The item type goes out as a bare number and the id as quoted text:
        // {"Type":1,"ItemId":"7"}.
        var items = new BuyItemOpt { items = [new ItemOpt { Type = ItemTypeOpt.acc, ItemId = "7" }] };
        // Type and amount pair up by position, here token with 1 and heart with 2. The amounts
        // stay quoted on the wire, and eventId is sent under the name event.
        var rewards = new CustomRewardListItems { type = ["token", "heart"], amount = ["1", "2"], eventId = "Gift" };
        // The member redeemcode is sent as redeemCode, with a capital C, so renaming the C# member
        // need not and must not change the body.
        var code = new CustomRedeemListItems { type = ["heart"], amount = ["3"], redeemcode = "KOLBI" };
        // These lambdas only describe the calls; nothing is sent until the loop runs one on the
        // engine. Return values are dropped and the callbacks are empty, because only the outgoing
        // text matters here. A call added to this list needs its text at the same position in
        // Expected.
        Action[] sends =
        [
            () => Api.GetQuestionOpt("Say \"hi\"\n\t'to' C:\\", _ => { }),
            () => Api.SentStatictc(StatisticType.ChatPerDay, "1"),
            () => Api.CompleteTutorial(),
            () => Api.GenDateHistory(),
            () => Api.GenHistory("2027-03-17", _ => { }),
            () => Api.TestChatHistory(),
            () => Api.GetCallTime(_ => { }),
            () => Api.UpdateCallTime(95),
            () => Api.DeductToken(2000),
            () => Api.CheckDating(_ => { }),
            () => Api.ResetDating(_ => { }),
            () => Api.KolbiDatingSim("Hi: there", "0", new promptDatingSim { name = "Kolbi" }, _ => { }),
            () => Api.TestDNdOBT("{Run}, now", "1", prompt, _ => { }),
            () => Api.CheckRewardDnd(_ => { }),
            () => Api.dataDnd(_ => { }),
            () => Api.ResetDnd(_ => { }),
            () => Api.BuyRiravu(_ => { }),
            () => Api.plusTokenHeartAcc(_ => { }, "checkShareDND", 10000, TypeReward.token),
            () => Api.plusCustom(rewards, _ => { }),
            () => Api.redeemCustom(code, _ => { }),
            () => Api.GetCurrency(_ => { }),
            () => Api.GetHeart(_ => { }),
            () => Api.UpdateItemSever(),
            () => Api.UseItem("2", _ => { }),
            () => Api.AddItem("2", 3, _ => { }),
            () => Api.GetAllAccessory(_ => { }),
            () => Api.GetAllBG(_ => { }),
            () => Api.GetAllBundle(_ => { }),
            () => Api.BuyAllOpt(items, _ => { }),
            () => Api.PurchaseItem("hearts_10", "token-1", _ => { }),
            () => Api.isRPS(_ => { }),
            () => Api.isRPSShare(_ => { }),
            () => Api.SentDailyyingchub("1"),
            () => Api.ShareYingchub(_ => { }),
            () => Api.DBASentAnswe("I run", _ => { }),
            () => Api.dbaBuyTicket(_ => { }),
            () => Api.CheckDialyOpt(_ => { }),
            () => Api.DailyClaimOpt(DailyCheck.Chat, _ => { }),
            () => Api.DailyClaimAllOpt(_ => { }),
            () => Api.DailyCheckCanClaim(DailyCheck.Task, _ => { }),
            () => Api.DailyCheck(DailyCheck.Focus, _ => { }, _ => { }),
            () => Api.UpdatePlayerRelationLevel(),
            () => Api.UpdatePlayerRelationPoint(),
            () => Api.UpdatePlayerRelationRank(),
            () => Api.SentDaily("Focus"),
            () => Api.ShareWithType(ShareType.Focus, _ => { }),
            () => Api.CheckInv(_ => { }),
            () => Api.InvFrineds("AB12CD", _ => { }),
            () => Api.claimInviteReward("3", _ => { }),
        ];

        var seen = new List<string>();
        foreach (var send in sends)
        {
            // Earlier requests must be gone, or the wait below would end at once and First would
            // return the previous call's request.
            Network.Forget();
            // A request may take some frames to leave, so frames run until the network has seen
            // one.
            Engine.Do(send).Until(() => Network.Requests("/v1/").Count > 0);
            // Only the first request is compared; anything a call sends later, such as a follow-up
            // to the reply, is outside this test.
            var request = Network.Requests("/v1/").First();
            // Line holds the method and path, Text the body, so asking for hearts becomes: PUT
            // /v1/getHeart {"uid":"ID"}.
            seen.Add(request.Line + " " + request.Text.Replace(Api.playerid, "ID"));
        }

        // Comparing whole sequences also catches a missing or extra entry, and a mismatch is
        // reported at its position.
        Assert.Equal(Expected, seen);
    }

    /// <summary>
    /// The shared tail of both story prompts. Its three closing braces end the story, then
    /// promptFront, then the whole body, so an entry that uses it must add nothing after it.
    /// </summary>
    private const string Story = """
        "story":{"antagonist":null,"startPoint":null,"endGoal":null,"specialRule":null}}}
        """;

    /// <summary>
    /// Kept in the order of the calls above. These are raw strings, so a backslash is a byte of the
    /// body: the quote, newline and tab of the first call must arrive as JSON escapes, while its
    /// apostrophes stay bare. Plain numbers travel as quoted text, as 95 does in
    /// "remainingSeconds":"95". The adventure's text loses its braces and comma, so {Run}, now
    /// becomes Run now, whereas the dating text keeps its colon.
    /// </summary>
    private static readonly string[] Expected =
    [
        """PUT /v1/chatOpt {"uid":"ID","text":"Say \"hi\"\n\t'to' C:\\","language":"English"}""",
        """PUT /v1/saveStatistic {"uid":"ID","type":"ChatPerDay","value":"1"}""",
        """PUT /v1/completeTutorial {"uid":"ID"}""",
        """PUT /v1/dateChat {"uid":"ID"}""",
        """PUT /v1/findChat {"uid":"ID","date":"2027-03-17"}""",
        """PUT /v1/findChat {"uid":"ID","date":"2024-04-04"}""",
        """PUT /v1/getCallTime {"uid":"ID"}""",
        """PUT /v1/updateCallTime {"uid":"ID","remainingSeconds":"95"}""",
        """PUT /v1/deductToken {"uid":"ID","tokenToDeduct":"2000"}""",
        """PUT /v1/checkDating {"uid":"ID"}""",
        """PUT /v1/resetDating {"uid":"ID"}""",
        """PUT /v1/kolbiDatingSim {"uid":"ID","text":"Hi: there","charName":"0","lang":"English","promptFront":{"name":"Kolbi","""
            + "\"traits\":null,\"likes\":null,\"dislikes\":null,\"animationNames\":null,"
            + "\"backgroundNames\":null,\"locationNames\":null," + Story,
        """PUT /v1/dndOPT {"uid":"ID","text":"Run now","charName":"1","lang":"English","promptFront":{"name":"Kolbi","""
            + "\"traits\":null,\"strengths\":null,\"weaknesses\":null,\"limitations\":null," + Story,
        """PUT /v1/countDnD {"uid":"ID"}""",
        """PUT /v1/dataDnd {"uid":"ID"}""",
        """PUT /v1/resetDnD {"uid":"ID"}""",
        """PUT /v1/unlockRiravu {"uid":"ID"}""",
        """PUT /v1/plusTokenHeartAcc {"uid":"ID","type":"token","amount":"10000","event":"checkShareDND"}""",
        """PUT /v1/plusTokenHeartAccArray {"uid":"ID","type":["token","heart"],"amount":["1","2"],"event":"Gift"}""",
        """PUT /v1/redeemCode {"uid":"ID","type":["heart"],"amount":["3"],"redeemCode":"KOLBI"}""",
        """PUT /v1/getCurrencyOtp {"uid":"ID"}""",
        """PUT /v1/getHeart {"uid":"ID"}""",
        """PUT /v1/getAllItem {"uid":"ID"}""",
        """PUT /v1/useItem {"uid":"ID","ItemID":"2"}""",
        """PUT /v1/addItem {"uid":"ID","ItemID":"2","amount":"3"}""",
        """PUT /v1/getAllAccessory {"uid":"ID"}""",
        """PUT /v1/getBG {"uid":"ID"}""",
        """PUT /v1/getAllBundle {"uid":"ID"}""",
        """PUT /v1/buyShop {"uid":"ID","items":[{"Type":1,"ItemId":"7"}]}""",
        """PUT /v1/addCurrency {"uid":"ID","productId":"hearts_10","purchaseToken":"token-1"}""",
        """PUT /v1/checkYingchub {"uid":"ID","gameVersion":"1.0.0"}""",
        """PUT /v1/checkShare {"uid":"ID"}""",
        """PUT /v1/yingchub {"uid":"ID","result":"1"}""",
        """PUT /v1/shareYingchub {"uid":"ID"}""",
        """PUT /v1/playDeathByAI {"uid":"ID","ans":"I run","language":"English"}""",
        """PUT /v1/addDBaRound {"uid":"ID"}""",
        """PUT /v1/checkCompleteDailyquestOpt {"uid":"ID"}""",
        """PUT /v1/claimDailyquestOpt {"uid":"ID","type":"Chat"}""",
        """PUT /v1/claimAllDaily {"uid":"ID"}""",
        """PUT /v1/checkCompleteDailyquest {"uid":"ID","type":"Task"}""",
        """PUT /v1/claimDailyquest {"uid":"ID","type":"Focus"}""",
        """PUT /v1/getRelationLv {"uid":"ID"}""",
        """PUT /v1/getRelationPoint {"uid":"ID"}""",
        """PUT /v1/getRelationRank {"uid":"ID"}""",
        """PUT /v1/userAction {"uid":"ID","type":"Focus"}""",
        """PUT /v1/share {"uid":"ID","type":"Focus"}""",
        """PUT /v1/checkInvite {"uid":"ID"}""",
        """PUT /v1/useInviteCode {"uid":"ID","friendCode":"AB12CD"}""",
        """PUT /v1/claimInviteReward {"uid":"ID","rewardLv":"3"}""",
    ];
}
