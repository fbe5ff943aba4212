/*
 * Sends malformed, oversized and wrongly typed requests and checks that they are refused without
 * changing the database. The v1 tests build pairs of request name and gzipped body and hand them
 * to AssertAllRefusedAsync, which compares Backend.Rows() before and after the whole batch. Plain
 * routes get the same broken bodies without gzip and must answer 400. The names for the first two
 * tests come from the running host, while the member test depends on the table of valid bodies.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Kolbi.Backend.Requests;
using Microsoft.Extensions.DependencyInjection;

namespace Kolbi.Backend.Tests.Requests;

public class BadInputTests : BackendTest
{
    /// <summary>
    /// Covers an empty body, bare text, other JSON kinds, an object cut short, bytes that are not
    /// UTF-8, and nesting far beyond the depth of 64 that System.Text.Json reads by default.
    /// </summary>
    private static readonly byte[][] NotJsonObjects =
    [
        [], "fail"u8.ToArray(), "[]"u8.ToArray(), "null"u8.ToArray(), "{\"uid\":"u8.ToArray(), [0xff, 0xfe, 0],
        Encoding.UTF8.GetBytes(new string('[', 50_000)),
    ];

    // A valid body for each request that reads members; the test spoils one member at a time.
    private static readonly Dictionary<string, object> Valid = new()
    {
        ["editName"] = new { name = "Mali" },
        ["updateCallTime"] = new { remainingSeconds = "1" },
        ["deductToken"] = new { tokenToDeduct = "1" },
        ["saveStatistic"] = new { type = "CompleteTask", value = "1" },
        ["editMood"] = new { oldMood = "0", newMood = "50" },
        ["userAction"] = new { type = "Task" },
        ["reportAPI"] = new { contentType = "Chat", reportType = "Other", description = "Odd", timestamp = "now" },
        ["yingchub"] = new { result = "0" },
        ["share"] = new { type = "Task" },
        ["addItem"] = new { ItemID = "0", amount = "1" },
        ["useItem"] = new { ItemID = "0" },
        ["buyAccessory"] = new { accessoryID = "6" },
        ["buyBG"] = new { backgroundID = "1" },
        ["buyShop"] = new { items = new[] { new { Type = 1, ItemId = "6" } } },
        ["addCurrency"] = new { productId = "com.zqv.kolbi.heart1", purchaseToken = "a.b" },
        ["plusTokenHeartAcc"] = new { type = "heart", amount = "1", @event = "WelcomeGift" },
        ["plusTokenHeartAccArray"] = new { type = new[] { "heart" }, amount = new[] { "1" }, @event = "WelcomeGift" },
        ["redeemCode"] = new { type = new[] { "heart" }, amount = new[] { "1" }, redeemCode = "TEATIME" },
        ["claimDailyquest"] = new { type = "Task" },
        ["claimDailyquestOpt"] = new { type = "Task" },
        ["checkCompleteDailyquest"] = new { type = "Task" },
        ["useInviteCode"] = new { friendCode = "ABCDEFGH" },
        ["claimInviteReward"] = new { rewardLv = "0" },

        // These ask for their words between two transactions, so a spoiled member must stop them before the first.
        ["chatOpt"] = new { text = "Hello", language = "English" },
        ["chat"] = new { text = "Hello", language = "English" },
        ["findChat"] = new { date = "2027-03-10" },
        ["dnd"] = new { text = "START", charName = "0", lang = "English" },
        ["kolbiDatingSim"] = new { text = "START", lang = "English" },
        ["playDeathByAI"] = new { ans = "I hide", language = "English" },
    };

    /// <summary>
    /// Taken from the host's own table, so a newly added request is tested without an edit here.
    /// Valid has no such link and must be extended by hand.
    /// </summary>
    private IEnumerable<string> Names => Backend.Host.Services.GetRequiredService<RequestTable>().Names;

    [Fact]
    public async Task EveryRequestRefusesWhatIsNotAGzippedObject()
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(new { uid = Mali.Id });
        // Twenty million blanks shrink to a small gzip body, and the uid is a real player's, so
        // only the unpacked size is wrong.
        var bomb = JsonSerializer.SerializeToUtf8Bytes(new { uid = Mali.Id, padding = new string(' ', 20_000_000) });
        // The first body is sound JSON that was never zipped; the second is a gzip stream broken
        // off after 20 bytes.
        byte[][] bodies = [json, V1Wire.Zip(json)[..20], V1Wire.Zip(bomb), .. NotJsonObjects.Select(V1Wire.Zip)];

        await AssertAllRefusedAsync(Names.SelectMany(name => bodies.Select(body => (name, body))));
    }

    [Fact]
    public async Task EveryRequestOfAPlayerRefusesAStranger()
    {
        string[] strangers = ["{}", """{"uid":"nobody"}""", """{"uid":7}""", """{"uid":"\ud800"}""", """{"\ud800uid":""}"""];
        // These three need no existing player: one tells the version, the others create a player.
        var names = Names.Except(["getAppVersion", "register", "registerNewVer"]);

        await AssertAllRefusedAsync(names.SelectMany(name => strangers.Select(body => (name, Zip(body)))));
    }

    [Fact]
    public async Task EveryMemberIsChecked()
    {
        // Wrong for a member of any kind: other JSON types, a lone surrogate, a NUL character, and
        // a text of 30,000 digits, too long for both words and numbers.
        string[] neverValid = ["null", "true", "{}", "[[]]", "\"\\udc00\"", "\"a\\u0000b\"", $"\"{new string('9', 30_000)}\""];
        // Used only where the valid value parses as an int. 99999999999 overflows 32 bits; the
        // others are negative, fractional, empty or in a notation that must not pass.
        string[] badNumbers = ["\"-1\"", "-1", "\"99999999999\"", "\"1e3\"", "\"NaN\"", "\"\"", "1.5"];

        // Spoils one top-level member per request and keeps the raw valid text of the others, so a
        // refusal can only be due to that member. For editMood with oldMood spoiled, one body ends
        // in "oldMood":"-1","newMood":"50".
        await AssertAllRefusedAsync(
            from request in Valid
            let members = JsonSerializer.SerializeToElement(request.Value).EnumerateObject().ToList()
            from spoiled in members
            from value in int.TryParse(spoiled.Value.ToString(), out _) ? neverValid.Concat(badNumbers) : neverValid
            let pairs = members.Select(m => $"\"{m.Name}\":{(m.Name == spoiled.Name ? value : m.Value.GetRawText())}")
            select (request.Key, Zip($"{{\"uid\":\"{Mali.Id}\",{string.Join(',', pairs)}}}")));
    }

    [Fact]
    public async Task NamesAreExactButForATrailingBlank()
    {
        // %20 arrives as a blank after the name.
        Assert.Equal("10", await Mali.SendAsync("getHeart%20"));
        Assert.Equal("fail", await Mali.SendAsync("getheart"));
        // .NET's enum parsing accepts digits as a member's value, so a number in place of a quest
        // name is tried too.
        Assert.Equal("fail", await Mali.SendAsync("share", new { type = "3" }));
    }

    [Theory]
    [InlineData("POST /providers/google/token")]
    [InlineData("POST /auth/sign-in/google")]
    [InlineData("POST /auth/links/google")]
    [InlineData("POST /store/purchases")]
    public async Task PlainRoutesRefuseBadBodies(string route)
    {
        var (_, session) = await Backend.Http.GuestAsync();
        // Counted after the guest session exists, because creating it may itself add rows.
        var before = Backend.Rows();

        // "{}" is added because it is a proper object that merely lacks the members.
        foreach (var body in NotJsonObjects.Append("{}"u8.ToArray()))
            Assert.Equal(HttpStatusCode.BadRequest, (await Backend.Http.CallAsync(route, body, session)).Status);

        Assert.Equal(before, Backend.Rows());
    }

    private static byte[] Zip(string json) => V1Wire.Zip(Encoding.UTF8.GetBytes(json));

    private async Task AssertAllRefusedAsync(IEnumerable<(string Name, byte[] Body)> requests)
    {
        var before = Backend.Rows();
        foreach (var (name, body) in requests)
        {
            var (status, text) = await Backend.Http.PutV1Async(name, body);
            // The message carries the request name, since a batch mixes many requests. A changed
            // row count below does not tell which one wrote.
            Assert.True(status >= HttpStatusCode.BadRequest && text == "fail", $"{name} answered {status}: {text}");
        }

        Assert.Equal(before, Backend.Rows());
    }
}
