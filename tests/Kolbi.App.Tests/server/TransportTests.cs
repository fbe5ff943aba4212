/*
 * Checks the layer beneath the requests: how bodies are put together, and how a transfer that goes
 * wrong reaches the caller. Failures do not surface as exceptions; the callback gets the word
 * fail, which the typed calls then turn into null, false or zero. The test network and a local
 * server provoke each failure, and engine steps with a set length make the timeout quick to test.
 */
using System.Net;
using Kolbi.Platform.Testing;

namespace Kolbi.App.Tests;

public sealed class TransportTests : HubTest
{
    [Fact]
    public void A_body_names_the_player_first_and_carries_any_text_intact()
    {
        Assert.True(Ask<bool>(done => Api.SetReport("chat", "rude", "a \"b\" \\ c\nน้ำ", new DateTime(2027, 3, 17), done)));
        // Quotes, backslash and newline are escaped and Thai goes out as it is. The check stops
        // before the timestamp's value.
        Assert.StartsWith(
            $$"""{"uid":"{{Api.playerid}}","contentType":"chat","reportType":"rude","description":"a \"b\" \\ c\nน้ำ","time""",
            Network.Requests("PUT /v1/reportAPI").Single().Text);
    }

    [Fact]
    public void Raw_members_go_in_unchanged_and_texts_beside_them_are_escaped()
    {
        // The array is inserted as built, with "1" unquoted and null leaving its place blank; only
        // the plain text beside it is escaped.
        Assert.Equal(
            """{"a":"\"","b":[1, ]}""", ApiManager.ConvertJsonForApiEx("a", "\"", "b", ApiManager.toJsonCustom(["1", null])));
        // Values that are arrays or objects go in bare; anything else is quoted, even a number.
        Assert.Equal(
            """{"a":"1","b":[],"c":{},"d":"\t"}""",
            ApiManager.CustomConvertJsonForApi("a", "1", "b", "[]", "c", "{}", "d", "\t"));
    }

    [Theory]
    [InlineData("offline")]
    [InlineData("error status")]
    [InlineData("plain text")]
    [InlineData("no body")]
    [InlineData("cut short")]
    public void A_failed_transfer_is_the_word_fail(string fault)
    {
        const string Path = "/v1/checkInvite";
        // Each case spoils one thing. The error status carries a properly packed body, so only its
        // status can cause the failure; the last case loses the final 12 bytes of its packed body.
        using var rule = fault switch
        {
            "offline" => Network.Disconnect(Path),
            "error status" => Network.Answer(Path, ApiSent.Zip("pass"), HttpStatusCode.InternalServerError),
            "plain text" => Network.Answer(Path, "pass"),
            "no body" => Network.Answer(Path, ""),
            _ => Network.Answer(Path, ApiSent.Zip("1234567890")[..^12]),
        };
        Assert.Equal("fail", Ask<string>(Api.CheckInv));
    }

    [Fact]
    public void An_untrusted_certificate_is_the_word_fail()
    {
        using var server = new UntrustedServer();
        Options.Hosts.Api = server.Host;
        Assert.Equal("fail", Ask<string>(Api.CheckInv));
        // The client must connect but break off before sending, so the player's id never leaves
        // it.
        Assert.Equal((true, false), (server.WasContacted, server.ReceivedData));
    }

    [Fact]
    public void A_silent_server_fails_after_a_minute_and_holds_up_no_other_request()
    {
        var replies = new List<string>();
        Network.Hold("/v1/checkInvite");
        Engine.Do(() => Api.CheckInv(replies.Add));
        // Answered while the other request is still held, so requests do not queue behind one
        // another.
        Assert.Equal(10, Ask<int>(Api.GetHeart));
        Engine.Step(59, secondsEach: 1);
        Assert.Empty(replies);
        // 59 seconds brought nothing; two more pass the one-minute limit.
        Engine.Step(2, secondsEach: 1);
        Assert.Equal(["fail"], replies);
    }

    [Fact]
    public void A_request_ends_with_the_component_that_runs_it()
    {
        var replies = new List<string>();
        var owner = new Hooks();
        var node = Engine.Show(new Node().With(owner));
        // Holding the reply guarantees that the node is destroyed first. The hold ends with this
        // block, and the frames run afterwards give a late reply its chance to arrive.
        using (Network.Hold("/v1/getAppVersion"))
        {
            Engine.Do(() => owner.StartRoutine(ApiSent.sendApi("getAppVersion", "{}", replies.Add)));
            Engine.Do(node.Destroy).Step();
        }

        Engine.Run(1);
        Assert.Empty(replies);
    }
}
