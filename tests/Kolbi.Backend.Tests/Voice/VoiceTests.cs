/*
 * Exercises calls and speech through the backend's own HTTP and WebSocket endpoints. A call begins
 * with SignAsync, which asks for a signed address, and ConnectAsync, which opens a socket there;
 * SendAsync and ReceiveAudioAsync then exchange JSON messages over it. Plain speech is posted
 * through AskAsync, which also adds the API key. The tests that expect sound need the synthesiser
 * to be installed.
 */
using System.Net;
using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Kolbi.Backend.Voice;

namespace Kolbi.Backend.Tests.Voice;

public class VoiceTests : BackendTest
{
    private const string Signing = "/v1/convai/conversation/get_signed_url?agent_id=";
    private const string SigningEnglish = Signing + VoiceAccess.EnglishAgentId;
    private const string Speaking = "/v1/text-to-speech/" + VoiceAccess.VoiceId;
    /// <summary>
    /// Half a second at the 32,000 bytes a second that the greeting's length is checked with.
    /// </summary>
    private const int ChunkBytes = 16_000;

    /// <summary>
    /// Each read makes a new token, so the 60 real seconds apply to one operation and not to a
    /// whole test.
    /// </summary>
    private static CancellationToken Patience => new CancellationTokenSource(TimeSpan.FromSeconds(60)).Token;

    [Theory]
    [InlineData(VoiceAccess.EnglishAgentId)]
    [InlineData(VoiceAccess.JapaneseAgentId)]
    public async Task ACallIsGreetedAnsweredAtThePauseAndClosed(string agent)
    {
        using var call = await ConnectAsync(await SignAsync(agent));
        // The odd line breaks and spaces check that the message is read as JSON whatever its
        // layout.
        await SendAsync(call, "\r\n  {\r\n \"type\": \"conversation_initiation_client_data\"\r\n }");
        var greeting = await ReceiveAudioAsync(call);
        Assert.InRange(greeting.Length / 32_000.0, 4, 20);

        // Her own greeting serves as the caller's voice.
        foreach (var chunk in greeting.Concat(new byte[3 * ChunkBytes]).Chunk(ChunkBytes))
            await SendAsync(call, $$"""{"user_audio_chunk":"{{Convert.ToBase64String(chunk)}}"}""");
        // The three chunks of zeros after the greeting are 1.5 seconds of silence, the pause after
        // which an answer is due.
        Assert.NotEqual(greeting, await ReceiveAudioAsync(call));

        await SendAsync(call, """{ "type": "conversation_end_client_data" }""");
        // One byte is enough room, because a close frame reports its status in the result; a data
        // message would leave the status null and fail.
        Assert.Equal(WebSocketCloseStatus.NormalClosure, (await call.ReceiveAsync(new byte[1], Patience)).CloseStatus);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""{"user_audio_chunk":"***"}""")]
    public async Task ABrokenMessageEndsTheCallWithItsReason(string message)
    {
        using var call = await ConnectAsync(await SignAsync());

        await SendAsync(call, message);

        Assert.Equal(WebSocketCloseStatus.InvalidPayloadData, (await call.ReceiveAsync(new byte[1], Patience)).CloseStatus);
    }

    [Fact]
    public async Task ASignedAddressOpensOneConversationSoonAndIsNeverLogged()
    {
        // Both are signed before the clock moves, and the second is left unused, so that its age
        // alone can get it refused.
        var (used, late) = (await SignAsync(), await SignAsync());
        (await ConnectAsync(used)).Dispose();

        await Assert.ThrowsAsync<WebSocketException>(() => ConnectAsync(used));
        // Advancing by exactly the lifetime checks that a ticket has already expired at the limit
        // itself.
        Backend.Clock.Advance(CallTickets.Lifetime);
        await Assert.ThrowsAsync<WebSocketException>(() => ConnectAsync(late));
        Assert.DoesNotContain(used.Query, Backend.Log.Text);
    }

    [Fact]
    public async Task OnlyThisRunsKeyIsAccepted()
    {
        var oldKey = VoiceAccess.Of(Backend.Host).ApiKey;
        await Backend.RestartAsync();

        // The empty key is sent as it is, since AskAsync fills in the current key for null alone.
        foreach (var key in new[] { oldKey, "" })
        {
            Assert.Equal(HttpStatusCode.Unauthorized, (await AskAsync(Backend, SigningEnglish, key: key)).StatusCode);
            Assert.Equal(HttpStatusCode.Unauthorized, (await AskAsync(Backend, Speaking, "Hello", key)).StatusCode);
        }
    }

    /// <summary>
    /// The first text resembles a program option, markup and phoneme brackets, yet must still come
    /// out as ordinary speech; the third mixes two scripts in one sentence.
    /// </summary>
    [Theory]
    [InlineData("--version; <b>Hello</b> there, [[friend]]")]
    [InlineData("สวัสดี วันนี้เป็นยังไงบ้าง")]
    [InlineData("สวัสดี さくら วันนี้เป็นยังไงบ้าง")]
    [InlineData("待ってたよ！先におしゃべりする？リストを見る？")]
    public async Task TextComesBackAsMp3OfAboutItsSpokenLength(string text)
    {
        using var response = await AskAsync(Backend, Speaking, text);
        var mp3 = await response.Content.ReadAsByteArrayAsync();

        Assert.Equal("audio/mpeg", response.Content.Headers.ContentType!.MediaType);
        // An MPEG audio frame opens with eleven set bits: all of the first byte and the top three
        // of the second, which the mask keeps.
        Assert.Equal((0xFF, 0xE0), (mp3[0], mp3[1] & 0xE0));
        // At 8,000 bytes a second the range is 12,000 to 48,000 bytes.
        Assert.InRange(mp3.Length / 8000.0, 1.5, 6);
    }

    [Theory]
    [InlineData(Speaking, "🙂 <br>", HttpStatusCode.BadRequest)]
    [InlineData("/v1/text-to-speech/nobody", "Hello", HttpStatusCode.NotFound)]
    [InlineData(Signing + "nobody", null, HttpStatusCode.NotFound)]
    public async Task WhatCannotBeSpokenIsRefused(string path, string? text, HttpStatusCode status) =>
        Assert.Equal(status, (await AskAsync(Backend, path, text)).StatusCode);

    [Fact]
    public async Task WithoutTheSynthesiserNoCallConnectsAndTheReasonIsGiven()
    {
        await using var mute = await TestBackend.StartAsync(new() { ["Voice:ProgramDir"] = Backend.DataDir });

        // Signing is refused as well as speaking, so a caller learns the reason before opening a
        // socket.
        foreach (var response in new[] { await AskAsync(mute, SigningEnglish), await AskAsync(mute, Speaking, "Hi") })
        {
            Assert.Equal(HttpStatusCode.ServiceUnavailable, response.StatusCode);
            Assert.Contains("espeak-ng is not installed", await response.Content.ReadAsStringAsync());
        }
    }

    /// <summary>
    /// Without text this is a GET, with text a POST with a JSON body.
    /// </summary>
    private static Task<HttpResponseMessage> AskAsync(
        TestBackend backend, string path, string? text = null, string? key = null) =>
        backend.Http.SendAsync(new HttpRequestMessage(text is null ? HttpMethod.Get : HttpMethod.Post, path)
        {
            Headers = { { "xi-api-key", key ?? VoiceAccess.Of(backend.Host).ApiKey } },
            Content = text is null ? null : JsonContent.Create(new { text, voice_settings = new { stability = 0.5 } }),
        });

    private static Task SendAsync(WebSocket call, string text) =>
        call.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, Patience);

    /// <summary>
    /// The stream ends where the message does, so a message split over several frames is still read
    /// whole.
    /// </summary>
    private static async Task<byte[]> ReceiveAudioAsync(WebSocket call)
    {
        using var message = WebSocketStream.CreateReadableMessageStream(call);
        var json = await new StreamReader(message).ReadToEndAsync(Patience);
        Assert.Contains("\"type\":\"audio\"", json);
        return Convert.FromBase64String((string)JsonNode.Parse(json)!["audio_event"]!["audio_base_64"]!);
    }

    private async Task<Uri> SignAsync(string agent = VoiceAccess.EnglishAgentId)
    {
        using var response = await AskAsync(Backend, Signing + agent);
        return new Uri((string)(await response.Content.ReadFromJsonAsync<JsonNode>())!["signed_url"]!);
    }

    /// <summary>
    /// Connecting through the backend's HTTP client takes the handshake to the test server. A
    /// refused handshake throws WebSocketException, which the ticket test relies on; the caller
    /// disposes the socket.
    /// </summary>
    private async Task<ClientWebSocket> ConnectAsync(Uri address)
    {
        var socket = new ClientWebSocket();
        await socket.ConnectAsync(address, Backend.Http, Patience);
        return socket;
    }
}
