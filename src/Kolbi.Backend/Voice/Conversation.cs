using System.Net.WebSockets;
using System.Text.Json;

namespace Kolbi.Backend.Voice;

/// <summary>One call's web socket: greets on the initiation, then answers each pause until the caller ends it.</summary>
internal sealed class Conversation(WebSocket socket, CallAgent agent)
{
    /// <summary>Both ways the audio is 16-bit little-endian mono at this rate.</summary>
    public const int SampleRate = 16_000;

    /// <summary>A little over the app's own limit of ten minutes.</summary>
    public static readonly TimeSpan Longest = TimeSpan.FromMinutes(11);

    private const int MaxMessageBytes = 128 * 1024;

    private readonly byte[] buffer = new byte[MaxMessageBytes];
    private readonly PauseDetector pauses = new();
    private bool hasGreeted;

    public async Task RunAsync(CancellationToken over)
    {
        try
        {
            var (status, reason) = await TalkAsync(over);
            await socket.CloseAsync(status, reason, over);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
        {
            // The caller has gone or the time is up; either way the connection is already broken off.
        }
    }

    private async Task<(WebSocketCloseStatus Status, string Reason)> TalkAsync(CancellationToken over)
    {
        try
        {
            while (await ReceiveAsync(over) is { } message)
            {
                var type = message.Has("type") ? message.Text("type") : null;
                if (type == "conversation_end_client_data")
                    break;

                if (type == "conversation_initiation_client_data" && !hasGreeted)
                {
                    hasGreeted = true;
                    await SendAsync(agent.Greeting, over);
                }
                else if (message.Has("user_audio_chunk") && pauses.Hear(AudioOf(message)) is { } turn)
                {
                    await SendAsync(await agent.AnswerAsync(turn, over), over);
                }
            }

            return (WebSocketCloseStatus.NormalClosure, "");
        }
        catch (Refusal refusal)
        {
            var isOurs = refusal.Status >= StatusCodes.Status500InternalServerError;
            return (isOurs ? WebSocketCloseStatus.InternalServerError : WebSocketCloseStatus.InvalidPayloadData, refusal.Message);
        }
    }

    private static short[] AudioOf(Body message)
    {
        var base64 = message.Text("user_audio_chunk", MaxMessageBytes);
        var bytes = new byte[base64.Length];
        return Convert.TryFromBase64String(base64, bytes, out var length)
            ? Sound.FromBytes(bytes.AsSpan(0, length), SampleRate).Samples
            : throw new Refusal("The audio is not base64.");
    }

    /// <returns>Null when the caller closes the connection.</returns>
    private async Task<Body?> ReceiveAsync(CancellationToken over)
    {
        for (var length = 0; length < buffer.Length;)
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), over);
            if (part.MessageType == WebSocketMessageType.Close)
                return null;

            length += part.Count;
            if (part.EndOfMessage)
                return Body.Parse(buffer[..length]);
        }

        throw new Refusal("The message is too large.");
    }

    // A whole answer is one event: the app reopens its microphone whenever its queue runs empty. It also looks for
    // "type":"audio" before it parses anything, so the JSON has no spaces.
    private Task SendAsync(byte[] audio, CancellationToken over)
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(new { type = "audio", audio_event = new { audio_base_64 = audio } });
        return socket.SendAsync(json, WebSocketMessageType.Text, endOfMessage: true, over);
    }
}
